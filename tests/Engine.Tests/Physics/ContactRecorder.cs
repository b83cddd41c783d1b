/*
 * Turns physics callbacks into a list of strings, so a test can step the world first and then
 * check both the order and the number of reports.
 */
using Engine;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records every trigger and contact report its object receives, as "Kind:OtherName".</summary>
public sealed class ContactRecorder : Component
{
    public readonly List<string> Events = [];
    /// <summary>
    /// Set by enter reports only; stay and exit leave it as it was. A report is valid only during
    /// its call, so values needed later should be copied inside the callback.
    /// </summary>
    public Collision? LastCollision;
    /// <summary>
    /// Counts entries in total; an exit does not lower it.
    /// </summary>
    public int TriggerEnters;

    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other)
    {
        TriggerEnters++;
        Events.Add("TriggerEnter:" + other.Name);
    }

    protected internal override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Events.Add("Enter:" + collision.Collider.Name);
    }

    protected internal override void OnCollisionStay(Collision collision) => Events.Add("Stay:" + collision.Collider.Name);

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("Exit:" + collision.Collider.Name);
}
