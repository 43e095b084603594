/*
 * Advance cuts frame time into fixed steps. Each runs the components' FixedUpdate, then the
 * bodies, then the contacts, so that contacts are judged by where the bodies ended up. Colliders
 * list themselves here while running, and comparing the touching pairs with those of the step
 * before tells enter, stay and exit apart.
 */
namespace Kuvo.Engine;

/// <summary>Steps bodies and trigger contacts at a fixed rate of their own.</summary>
sealed class Physics
{
    public const float StepTime = 0.02f;

    readonly List<(Collider Trigger, Collider Other)> touching = [], before = [];
    /// <summary>
    /// Time left over from earlier frames, too short for a step.
    /// </summary>
    float owed;

    public List<Collider> Colliders { get; } = [];

    /// <summary>Made by the first body, as most scenes have none.</summary>
    public BodyWorld? Bodies { get; set; }

    public void Advance(float seconds, Lifecycle lifecycle)
    {
        // A frame of 0.05 seconds with nothing owed runs two steps and carries about 0.01 over.
        for (owed += seconds; owed >= StepTime; owed -= StepTime)
        {
            lifecycle.FixedUpdate();
            Bodies?.Step();
            UpdateContacts();
        }
    }

    static void Tell((Collider Trigger, Collider Other) pair, Action<Component, Collider> step)
    {
        TellNode(pair.Trigger.Node, pair.Other, step);
        TellNode(pair.Other.Node, pair.Trigger, step);
    }

    static void TellNode(Node node, Collider other, Action<Component, Collider> step)
    {
        // Goes by index because a handler may add or remove components on this node, which would
        // make a foreach throw.
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning)
                Log.Guard((step, component: node.Components[i], other), static x => x.step(x.component, x.other));
        }
    }

    void UpdateContacts()
    {
        before.Clear();
        before.AddRange(touching);
        touching.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            for (int j = 0; Colliders[i].IsTrigger && j < Colliders.Count; j++)
            {
                var (trigger, other) = (Colliders[i], Colliders[j]);
                // Two triggers are paired once, under the one listed first: with triggers at 1 and
                // 3, only (1, 3) is kept. The outline test comes last, as it costs the most.
                if (!(other.IsTrigger && j <= i) && trigger.Node != other.Node && !IsScreenControl(other) && trigger.Overlaps(other))
                    touching.Add((trigger, other));
            }
        }

        // Exits are told before enters and stays. A collider that was disabled has left the list,
        // so its pairs end here too.
        foreach (var pair in before)
        {
            if (!touching.Contains(pair))
                Tell(pair, static (component, other) => component.OnTriggerExit(other));
        }

        foreach (var pair in touching)
            Tell(pair, before.Contains(pair) ? static (c, other) => c.OnTriggerStay(other) : static (c, other) => c.OnTriggerEnter(other));
    }

    /// <summary>Buttons and backdrops of the screen lie over the world, not in it.</summary>
    static bool IsScreenControl(Collider collider) => !collider.IsTrigger && collider.Node.FindAbove<ScreenCanvas>() is not null;
}
