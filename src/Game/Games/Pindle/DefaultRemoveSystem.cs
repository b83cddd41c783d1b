using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Scripts;
using Game.Scripts.Components;

namespace Game.Games.Pindle;

/// <summary>
/// Knocks an awake level object out of the scene: it moves to the "WithStaticOnly" layer (it then
/// meets static scenery only), is pushed along +z and spun, and leaves play by falling off the screen.
/// </summary>
public sealed class DefaultRemoveSystem : Component, IRemoveable
{
    /// <summary>The layer a removed object moves to.</summary>
    public const string RemovedLayer = "WithStaticOnly";

    public PhysicMaterial? PhysicMaterialOnRemove;

    [Serialized]
    private float _impulseStrength = 20f;

    [Serialized]
    private float _torquetrength = 10f;

    private Rigidbody? _rb;
    private Collider? _collider;
    private AudioSource? _soundRemove;

    public bool IsRemoved { get; private set; }

    public bool Active { get; private set; }

    public void Initialize()
    {
        _rb = GetComponent<Rigidbody>();
        _soundRemove = GameManager.Get<SoundController>()?.GetSound("RemoveObject_2");
    }

    public void Activate() => Active = true;

    public void Remove()
    {
        if (!Active || IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        _collider = GetComponentInChildren<Collider>(true);
        if (_rb is not null)
        {
            _rb.Constraints = RigidbodyConstraints.None;
        }

        if (_collider is not null)
        {
            var layer = Layers.NameToLayer(RemovedLayer);
            if (layer >= 0)
            {
                _collider.GameObject.Layer = layer;
            }

            _collider.Material = PhysicMaterialOnRemove;
        }

        if (_rb is not null)
        {
            _rb.AddForce(Vector3.UnitZ * _impulseStrength * _rb.Mass, ForceMode.Impulse);
            _rb.AddTorque(Vector3.One * _torquetrength * _rb.Mass, ForceMode.Impulse);
        }

        _soundRemove?.Play();
    }
}
