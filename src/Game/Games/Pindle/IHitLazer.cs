namespace Game.Games.Pindle;

/// <summary>Something a laser burns when its beam rests on it.</summary>
public interface IHitLazer
{
    void HitLazer();
}
