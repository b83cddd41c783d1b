namespace Engine;

/// <summary>The physics layer as the frame loop sees it.</summary>
internal interface IPhysicsStepper
{
    /// <summary>Moves the world on by one step: sync moved objects, solve, write back, report contacts.</summary>
    void Step(float dt);

    /// <summary>Drops every body (a full engine reset).</summary>
    void Reset();
}
