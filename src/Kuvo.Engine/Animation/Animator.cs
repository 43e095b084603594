namespace Kuvo.Engine;

/// <summary>A state machine of motions, steered by booleans, integers and triggers. The first state added is the default.</summary>
public sealed class Animator : Component
{
    /// <summary>The trigger that flips an object between shown and hidden.</summary>
    public const string ToggleTrigger = "trigger";

    readonly Dictionary<string, Motion> states = [];
    readonly Dictionary<string, int> values = [], triggers = [];
    readonly List<(string? From, string To, Func<bool> Fires)> transitions = [];
    readonly List<float> initials = [];
    string? defaultState;
    Motion? motion;
    float time, eventsDoneUntil;
    int plays;

    public string? State { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether being shown again returns the animator to its default state.</summary>
    public bool RestartsWhenShown { get; init; }

    public float StateLength => motion?.Length ?? 0;

    public bool IsFinished { get; private set; } = true;

    public Animator Add(string state, Motion stateMotion)
    {
        states[state] = stateMotion;
        defaultState ??= state;
        return this;
    }

    /// <summary>Enters <paramref name="to"/> whenever the condition holds, from any other state or only from one.</summary>
    public Animator When(Func<bool> condition, string to, string? from = null)
    {
        transitions.Add((from, to, () => State != to && condition()));
        return this;
    }

    public Animator WhenBool(string name, bool value, string to, string? from = null) => When(() => GetBool(name) == value, to, from);

    /// <summary>Enters <paramref name="to"/> once for each firing of the trigger for which the condition holds.</summary>
    public Animator WhenTriggered(string trigger, string to, string? from = null, Func<bool>? condition = null)
    {
        transitions.Add((from, to, () => (condition?.Invoke() ?? true) && Consume(trigger)));
        return this;
    }

    public bool Has(string state) => states.ContainsKey(state);

    public float LengthOf(string state) => states[state].Length;

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public bool GetBool(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value) => values[name] = value;

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    /// <summary>Fires a trigger. Firings add up, also while the node is hidden, and stay until a transition consumes them.</summary>
    public void SetTrigger(string name) => triggers[name] = triggers.GetValueOrDefault(name) + 1;

    public void Play(string state, float normalisedTime = 0)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Fault($"Animator: '{Node}' has no state '{state}'.");
            return;
        }

        (State, motion, IsFinished) = (state, next, false);
        time = next.Length * normalisedTime;
        eventsDoneUntil = time > 0 ? time : -1;
        plays++;
        initials.Clear();
        foreach (var track in next.Tracks)
            initials.Add(track.Read((track.Target ?? Node).Pose));
        ApplyCurves(next);
    }

    /// <summary>Forgets all parameters and poses and starts the default state anew.</summary>
    public void Reset()
    {
        values.Clear();
        triggers.Clear();
        Restart();
    }

    protected override void OnEnable()
    {
        if (State is null || RestartsWhenShown)
            Restart();
    }

    protected internal override void LateUpdate()
    {
        if (State is null)
            Restart();
        FollowTransitions();
        if (!IsFinished)
            Advance(motion!);
    }

    void Restart()
    {
        foreach (var track in states.Values.SelectMany(state => state.Tracks))
            (track.Target ?? Node).Pose = Pose.Rest;
        if (defaultState is not null)
            Play(defaultState);
    }

    bool Consume(string trigger) => triggers.GetValueOrDefault(trigger) > 0 && triggers[trigger]-- > 0;

    void FollowTransitions()
    {
        foreach (var (from, to, fires) in transitions)
        {
            if ((from is null || from == State) && fires())
            {
                Play(to);
                return;
            }
        }
    }

    void Advance(Motion playing)
    {
        int play = plays;
        float since = eventsDoneUntil;
        eventsDoneUntil = time = Math.Min(time + (Stage.DeltaTime * Speed), playing.Length);
        ApplyCurves(playing);
        foreach (var (at, raise) in playing.Events)
        {
            if (play == plays && (at ?? playing.Length) > since && (at ?? playing.Length) <= time)
                raise();
        }

        if (play != plays || time < playing.Length)
            return;
        if (playing.Loops)
            (time, eventsDoneUntil) = (0, -1);
        else if (playing.Next is { } next)
            Play(next);
        else
            IsFinished = true;
    }

    void ApplyCurves(Motion playing)
    {
        for (int i = 0; i < playing.Tracks.Count; i++)
        {
            var track = playing.Tracks[i];
            var node = track.Target ?? Node;
            node.Pose = track.Write(node.Pose, Key.Sample(track.Keys, time, initials[i]));
        }
    }
}
