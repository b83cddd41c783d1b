using Engine;

namespace Game.Scripts.UI;

/// <summary>
/// Shows and hides another object together with its own (a selection mark in front of a tile and
/// its ring behind the tile, which cannot be one object).
/// </summary>
public sealed class MirrorActive : Component
{
    public GameObject? Twin;

    protected override void OnEnable() => Twin?.SetActive(true);

    protected override void OnDisable() => Twin?.SetActive(false);
}
