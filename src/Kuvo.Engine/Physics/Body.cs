namespace Kuvo.Engine;

/// <summary>Lets its node fall and collide with other bodies. A kinematic body goes where the node is put and stops the others.</summary>
public sealed class Body : Component
{
    public bool IsKinematic { get; set; }

    public float GravityScale { get; set; } = 1;

    /// <summary>How fast the body loses its speed through the air, as a share a second; 0 keeps it.</summary>
    public float LinearDrag { get; set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public bool KeepsRotation { get; set; }

    protected override void OnEnable() => (Stage.Physics.Bodies ??= new BodyWorld()).Add(this);

    protected override void OnDisable() => Stage.Physics.Bodies!.Remove(this);
}
