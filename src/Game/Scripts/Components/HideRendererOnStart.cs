using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scripts.Components;

/// <summary>
/// Hides what its object draws when it starts (markers that are seen only while a scene is laid out):
/// the whole object with <see cref="DisableGameobject"/>, else its renderer, else its UI image.
/// </summary>
public sealed class HideRendererOnStart : Component
{
    /// <summary>Hides at start; default on.</summary>
    public bool Hide = true;

    /// <summary>Makes the whole object inactive instead of switching its drawing off.</summary>
    public bool DisableGameobject;

    protected override void Start()
    {
        if (!Hide)
        {
            return;
        }

        if (DisableGameobject)
        {
            GameObject.SetActive(false);
        }
        else if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
        else if (GetComponent<Image>() is { } image)
        {
            image.Enabled = false;
        }
    }
}
