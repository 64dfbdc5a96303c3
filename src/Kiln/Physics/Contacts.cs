namespace Kiln;

/// <summary>
/// Collects which colliders touch during a step and tells their behaviours afterwards, when the worlds may be changed
/// again. Every announced contact ends exactly once, and one that is cut before it was announced is never heard of.
/// </summary>
internal static class Contacts
{
    private static readonly List<ContactPair> Pairs = [];
    private static readonly Stack<ContactPair> Spare = new();
    private static bool _anySevered;

    /// <summary>Notes that two colliders touch. Returns their pair the first time in a step, and null after that.</summary>
    public static ContactPair? Touch(Collider a, Collider b)
    {
        var pair = (a.Pairs.Count <= b.Pairs.Count ? Find(a, b) : Find(b, a)) ?? Open(a, b);
        if (pair.TouchedThisStep)
            return null;
        pair.TouchedThisStep = true;
        return pair;
    }

    /// <summary>Cuts all contacts of a collider. Their ends are delivered later, never from inside this call.</summary>
    public static void Sever(Collider collider)
    {
        while (collider.Pairs.Count > 0)
            Sever(collider.Pairs[^1]);
    }

    public static void Deliver()
    {
        foreach (var pair in Pairs)
        {
            if (!pair.TouchedThisStep && !pair.Severed)
                Sever(pair);
        }

        // Ends go first, so that whatever passes from one trigger into the next is inside afterwards.
        DeliverEnds();
        foreach (var pair in Pairs)
        {
            if (pair.Severed)
                continue;
            var phase = pair.Announced ? ContactPhase.Stay : ContactPhase.Begin;
            (pair.Announced, pair.TouchedThisStep) = (true, false);
            Send(pair, phase);
        }
        DeliverEnds();
    }

    public static void DeliverEnds()
    {
        while (_anySevered)
        {
            _anySevered = false;
            var kept = 0;
            for (var i = 0; i < Pairs.Count; i++)
            {
                var pair = Pairs[i];
                if (!pair.Severed)
                {
                    Pairs[kept++] = pair;
                    continue;
                }
                if (pair.Announced)
                    Send(pair, ContactPhase.End);
                pair.First = pair.Second = null!;
                Spare.Push(pair);
            }
            Pairs.RemoveRange(kept, Pairs.Count - kept);
        }
    }

    private static ContactPair? Find(Collider own, Collider other)
    {
        foreach (var pair in own.Pairs)
        {
            if (ReferenceEquals(pair.Other(own), other))
                return pair;
        }
        return null;
    }

    private static ContactPair Open(Collider a, Collider b)
    {
        var pair = Spare.Count > 0 ? Spare.Pop() : new ContactPair();

        // The standing side hears first: it then meets a projectile that has not yet reacted by vanishing.
        (pair.First, pair.Second) = a.IsDynamic && (!b.IsDynamic || b.IsTrigger) ? (b, a) : (a, b);
        pair.IsTrigger = a.IsTrigger || b.IsTrigger;
        pair.TouchedThisStep = pair.Announced = pair.Severed = false;
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        Pairs.Add(pair);
        return pair;
    }

    private static void Sever(ContactPair pair)
    {
        pair.Severed = _anySevered = true;
        pair.First.Pairs.Remove(pair);
        pair.Second.Pairs.Remove(pair);
    }

    private static void Send(ContactPair pair, ContactPhase phase)
    {
        Send(pair.First, pair, phase);
        Send(pair.Second, pair, phase);
    }

    private static void Send(Collider own, ContactPair pair, ContactPhase phase)
    {
        Send(own.SceneObject, own, pair, phase);
        if (own.BodyObject is { } carrier && !ReferenceEquals(carrier, own.SceneObject))
            Send(carrier, own, pair, phase);
    }

    private static void Send(SceneObject receiver, Collider own, ContactPair pair, ContactPhase phase)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not SceneBehaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            try
            {
                own.Notify(behaviour, pair, phase);
            }
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
