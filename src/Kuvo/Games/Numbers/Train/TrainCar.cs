namespace Kuvo.Games.Train;

/// <summary>One car, or one section of a long car: a number slot that takes a tile, behind doors that open at the station.</summary>
public sealed class TrainCar : Component
{
    public const string OpenBool = "IsOpen", ActionTrigger = "DoAction";

    public required Animator doorsAnimator, numberAnimator;

    /// <summary>The slot's number; empty until a tile is dropped in, or the game places one.</summary>
    public required Label number;

    /// <summary>The car's own outline; only asked cars keep it, so only they set off the station's lines.</summary>
    public required Collider collider;

    public required DropZone dropZone;

    /// <summary>The slot's stars for a right drop.</summary>
    public required StarsCelebration stars;

    public void OpenDoors() => doorsAnimator.SetBool(OpenBool, true);

    public void CloseDoors() => doorsAnimator.SetBool(OpenBool, false);

    public void DoNumberAnimation() => numberAnimator.SetTrigger(ActionTrigger);
}
