/*
 * Gives a test one ordered list of the physics calls an object receives, which it can compare
 * whole, so a repeat or a wrong order shows too.
 */
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Physics;

/// <summary>Writes every trigger and contact call it gets as "enter:name", "exit:name", "begin:name", "end:name".</summary>
public sealed class EventRecorder : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> journal = new();
    /// <summary>
    /// Filled on enter alone, so index 0 is the first begin, whatever the journal holds before it.
    /// </summary>
    public List<Collision> collisions = new();

    public void OnTriggerEnter(Collider other) => journal.Add("enter:" + other.Name);
    public void OnTriggerExit(Collider other) => journal.Add("exit:" + other.Name);

    public void OnCollisionEnter(Collision collision)
    {
        journal.Add("begin:" + collision.Collider.Name);
        collisions.Add(collision);
    }

    public void OnCollisionExit(Collision collision) => journal.Add("end:" + collision.Collider.Name);
}
