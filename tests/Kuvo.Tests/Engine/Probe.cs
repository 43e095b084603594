/*
 * Writes its lifecycle and trigger callbacks into a list that the caller owns, so tests can
 * compare their order, even across several probes told apart by a prefix.
 */
namespace Kuvo.Tests;

/// <summary>Notes every step that it gets.</summary>
sealed class Probe(List<string> steps, string name = "") : Component
{
    /// <summary>
    /// Runs on each update, which itself leaves no note.
    /// </summary>
    public Action? EachFrame { get; init; }

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => EachFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnTriggerEnter(Collider other) => Note("enter");

    protected override void OnTriggerExit(Collider other) => Note("exit");

    void Note(string step) => steps.Add(name + step);
}
