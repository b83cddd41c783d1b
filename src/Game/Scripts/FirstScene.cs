using Game.Scripts.UIControllers;

namespace Game.Scripts;

/// <summary>The main objects of the built first scene.</summary>
public sealed record FirstScene(Kelvane.Kelvane Kelvane, Main Main, GameManager GameManager, UIManager UIManager);
