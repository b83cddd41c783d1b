using Engine;
using Engine.Audio;
using Game.Scripts;

namespace Game.Games.Pindle;

/// <summary>
/// Impact sounds of level objects (six wood knocks in turn) and of enemies, loud by impact strength,
/// each kind with a short lock-out so that a pile of contacts does not flood the mixer.
/// </summary>
public sealed class SoundingObjectController : Component, ILocationController
{
    public const int WoodSoundCount = 6;

    private readonly List<AudioSource> _woodSoundList = new(WoodSoundCount);
    private readonly Random _random = new();
    private int _soundIndex;
    private bool _canPlayWoodSound = true;
    private bool _canPlayEnemySound = true;

    [Serialized]
    private float _delayBetweenWoodSounds = 0.04f;

    [Serialized]
    private float _delayBetweenEnemyounds = 0.02f;

    private AudioSource? _soundEnemyHit;
    private double _woodLockEnd;
    private double _enemyLockEnd;

    public LocationManager? LocationManager { get; private set; }

    /// <summary>Index of the next wood sound.</summary>
    public int SoundIndex => _soundIndex;

    public IReadOnlyList<AudioSource> WoodSounds => _woodSoundList;

    public AudioSource? EnemySound => _soundEnemyHit;

    public void Initialize(LocationManager aManager)
    {
        LocationManager = aManager;
        var sounds = GameManager.Get<SoundController>();
        _woodSoundList.Clear();
        for (var i = 1; i <= WoodSoundCount; i++)
        {
            if (sounds?.GetSound("WoodHit_" + i) is { } s)
            {
                _woodSoundList.Add(s);
            }
        }

        _soundEnemyHit = sounds?.GetSound("EnemyHit");
    }

    public void Activate()
    {
    }

    public void PlayWoodSound(float aImpactForce)
    {
        if (!CanPlay(ref _canPlayWoodSound, _woodLockEnd) || _woodSoundList.Count == 0)
        {
            return;
        }

        var v = ImpactVolume.Wood(aImpactForce);
        if (v < 0)
        {
            return;
        }

        var sound = _woodSoundList[_soundIndex % _woodSoundList.Count];
        sound.Volume = v;
        sound.Pitch = Between(1.1f, 1.5f);
        sound.Play();
        _soundIndex = (_soundIndex + 1) % _woodSoundList.Count;
        _canPlayWoodSound = false;
        _woodLockEnd = Time.GameTime + _delayBetweenWoodSounds;
    }

    public void PlayEnemySound(float aImpactForce)
    {
        if (!CanPlay(ref _canPlayEnemySound, _enemyLockEnd))
        {
            return;
        }

        var v = ImpactVolume.Enemy(aImpactForce);
        if (v < 0 || _soundEnemyHit is null)
        {
            return;
        }

        _soundEnemyHit.Volume = v;
        _soundEnemyHit.Pitch = Between(1.3f, 1.7f);
        _soundEnemyHit.Play();
        _canPlayEnemySound = false;
        _enemyLockEnd = Time.GameTime + _delayBetweenEnemyounds;
    }

    // The lock-out ends by the game clock rather than a routine per sound: impacts come many times a
    // second during an attack, and the frame loop must not allocate for them.
    private static bool CanPlay(ref bool aCanPlay, double aLockEnd)
    {
        if (!aCanPlay && Time.GameTime >= aLockEnd)
        {
            aCanPlay = true;
        }

        return aCanPlay;
    }

    private float Between(float aMin, float aMax) => aMin + ((float)_random.NextDouble() * (aMax - aMin));
}
