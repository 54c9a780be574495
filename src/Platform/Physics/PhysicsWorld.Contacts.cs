/*
 * Turns the engine's arbiter callbacks into a single enter and exit per pair of bodies, however
 * many of their shapes touch. OnBeginCollide and OnEndCollide count a pair's touching arbiters;
 * AgeContacts ends a pair once its count has stayed at zero for the hold. EndContactsOf and
 * RecountContacts cover bodies and shapes that are removed. The list and the dictionary hold the
 * same pairs and must change together, and the resulting events wait in _events for delivery.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Body = Jitter2.Dynamics.RigidBody;

namespace Funfair.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Steps an ended contact waits for a new touch before its end is reported; resting contacts flicker.</summary>
    internal const int EndHoldSteps = 3;

    private readonly Dictionary<(ulong, ulong), ContactPair> _pairByBodies = new();
    private readonly List<ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pairPool = new();

    /// <summary>
    /// Puts the smaller id first, so both orders find one entry: bodies 7 and 3 give (3, 7), as do
    /// 3 and 7.
    /// </summary>
    private static (ulong, ulong) PairKey(Body a, Body b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // Raised inside the engine's step: only bookkeeping and queueing here, no game code.
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        if (!_colliderByShape.TryGetValue(data.Key.Key1, out Collider? first) ||
            !_colliderByShape.TryGetValue(data.Key.Key2, out Collider? second))
        {
            return;
        }
        Body bodyA = arbiter.Body1;
        Body bodyB = arbiter.Body2;
        (Collider colliderA, Collider colliderB) = first.Body == bodyA ? (first, second) : (second, first);
        // Done before the pair lookup, so further shape pairs between bodies already touching lose
        // their friction too.
        if (colliderA.SlideFreely || colliderB.SlideFreely) data.Friction = 0f;

        (ulong, ulong) key = PairKey(bodyA, bodyB);
        if (_pairByBodies.TryGetValue(key, out ContactPair? pair))
        {
            // Another shape pair of the same bodies, or a new touch within the hold: the contact
            // carries on without a second enter.
            pair.Touching++;
            pair.StepsUntilEnd = 0;
            return;
        }

        // Midpoint of the bodies and a zero normal stand in when no contact slot is in use yet.
        Vector3 point = ((Vector3)bodyA.Position + (Vector3)bodyB.Position) * 0.5f;
        Vector3 normal = Vector3.Zero;
        if (FirstContact(ref data) is { } contact)
        {
            point = (Vector3)bodyA.Position + contact.RelativePosition1;
            normal = contact.Normal;
        }
        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        pair.Begin(bodyA, bodyB, colliderA, colliderB, point, normal, (Vector3)bodyA.Velocity - bodyB.Velocity);
        _pairByBodies.Add(key, pair);
        _pairs.Add(pair);
        _events.Add(pair.ToEvent(PhysicsEventKind.CollisionEnter));
    }

    /// <summary>
    /// Takes the lowest slot whose bit is set: with only slots 1 and 2 in use, Contact1.
    /// </summary>
    private static ContactData.Contact? FirstContact(ref ContactData data)
    {
        uint used = data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) return data.Contact0;
        if ((used & ContactData.MaskContact1) != 0) return data.Contact1;
        if ((used & ContactData.MaskContact2) != 0) return data.Contact2;
        if ((used & ContactData.MaskContact3) != 0) return data.Contact3;
        return null;
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (!_pairByBodies.TryGetValue(PairKey(arbiter.Body1, arbiter.Body2), out ContactPair? pair)) return;
        if (--pair.Touching > 0) return;
        // An end arriving after a recount already reached zero would leave -1, and the next touch
        // would then count as none.
        pair.Touching = 0;
        pair.StepsUntilEnd = EndHoldSteps;
    }

    /// <summary>After a step: contacts that stayed apart long enough are reported ended.</summary>
    private void AgeContacts()
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            // With a hold of 3 the countdown goes 2, 1, 0, so the third call after the last touch
            // ends the pair.
            if (pair.Touching > 0 || --pair.StepsUntilEnd > 0) continue;
            EndPair(i);
            // EndPair moved the next pair into this index, so it is visited again.
            i--;
        }
    }

    /// <summary>A body leaving the world ends its contacts now; the engine does not report them.</summary>
    private void EndContactsOf(Body body)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            if (!_pairs[i].Involves(body)) continue;
            EndPair(i);
            i--;
        }
    }

    /// <summary>After a body lost a shape: count again what still touches each of its partners.</summary>
    private void RecountContacts(Body body)
    {
        foreach (ContactPair pair in _pairs)
        {
            if (!pair.Involves(body)) continue;
            Body other = pair.BodyA == body ? pair.BodyB : pair.BodyA;
            int touching = 0;
            foreach (Arbiter arbiter in body.Contacts)
            {
                if (arbiter.Body1 == other || arbiter.Body2 == other) touching++;
            }
            // Starts the hold only when the last touch is lost here; a pair already waiting keeps
            // its countdown.
            if (touching == 0 && pair.Touching > 0) pair.StepsUntilEnd = EndHoldSteps;
            pair.Touching = touching;
        }
    }

    /// <summary>
    /// The key and the exit event are read from the pair, so both must come before it is cleared
    /// and pooled for reuse.
    /// </summary>
    private void EndPair(int index)
    {
        ContactPair pair = _pairs[index];
        _pairs.RemoveAt(index);
        _pairByBodies.Remove(PairKey(pair.BodyA, pair.BodyB));
        _events.Add(pair.ToEvent(PhysicsEventKind.CollisionExit));
        pair.Clear();
        _pairPool.Push(pair);
    }
}
