/*
 * Simulates particles in world space and draws them through the inverse of the node's world
 * matrix, so moving the node doesn't drag them along. Play throws a burst and turns on steady
 * emission; LateUpdate then throws what Rate has earned, moves and ages the particles and drops
 * the expired ones. Draw and PaintedBounds only read the list that LateUpdate maintains.
 */
namespace Kuvo.Engine;

/// <summary>Throws small tinted pictures from the node's rectangle. Particles stay behind when the node moves on.</summary>
public sealed class ParticleSystem : Visual
{
    const float MaxSpin = 240, FadeShare = 0.35f, Reach = 1e4f;

    readonly List<Particle> particles = [];
    /// <summary>
    /// The part of a particle carried over between frames: at a Rate of 30 and a step of 1/60 s it
    /// grows by 0.5, so one is thrown every second frame.
    /// </summary>
    float owed;

    public required Sprite? Sprite { get; set; }

    public IReadOnlyList<Color> Colors { get; set; } = [SKColors.White];

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 1;

    public (float Min, float Max) Speed { get; set; } = (40, 120);

    public (float Min, float Max) Size { get; set; } = (6, 14);

    /// <summary>Directions of flight, in degrees.</summary>
    public (float Min, float Max) Angle { get; set; } = (0, 360);

    public float Gravity { get; set; }

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    public override Box Bounds => Box.Around(Vector2.Zero, new Vector2(Reach));

    /// <summary>The box around the particles in flight, which stay where they were thrown when the node moves.</summary>
    internal override Box PaintedBounds
    {
        get
        {
            if (Sprite is null || particles.Count == 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
                return default;
            // Half the picture's diagonal per unit of its width, so the box holds at any spin: 30
            // by 40 gives 50 / 30 / 2 = 0.83, hence 10 units each way for a Size of 12.
            float reach = Sprite.Size.Length() / Sprite.Size.X / 2;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var p in particles)
            {
                var at = Vector2.Transform(p.Position, toLocal);
                var half = new Vector2(p.Size * reach);
                (min, max) = (Vector2.Min(min, at - half), Vector2.Max(max, at + half));
            }

            return new Box(min, max);
        }
    }

    public void Play()
    {
        IsEmitting = true;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Stops emitting; what is in the air finishes its flight.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>
    /// Leaves IsEmitting and owed as they are, so an emission under way goes on afterwards.
    /// </summary>
    public void Clear()
    {
        particles.Clear();
        Changed();
    }

    protected override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        float dt = Stage.DeltaTime;
        for (owed += IsEmitting ? Rate * dt : 0; owed >= 1; owed--)
            Emit();
        if (particles.Count == 0 || dt == 0)
            return;
        // Runs backwards so that RemoveAt shifts only particles already moved this frame.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            particles[i] = p with { Age = p.Age + dt, Position = p.Position + (p.Velocity * dt), Velocity = p.Velocity - new Vector2(0, Gravity * dt) };
            if (p.Age + dt >= Lifetime)
                particles.RemoveAt(i);
        }

        Changed();
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || particles.Count == 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
            return;
        foreach (var p in particles)
        {
            var at = Vector2.Transform(p.Position, toLocal);
            // Scale, not alpha: full size until the last 35% of life, then shrinking to nothing.
            // With a Lifetime of 1, age 0.825 gives 0.175 / 0.35 = 0.5.
            float left = Math.Min(1, (1 - (p.Age / Lifetime)) / FadeShare);
            painter.Canvas.Save();
            painter.Canvas.Translate(at.X, at.Y);
            painter.Canvas.RotateDegrees(p.Spin * p.Age);
            painter.Canvas.Scale(left);
            // Size sets the width; the height follows the picture's proportions.
            painter.DrawSprite(Sprite, Box.Around(Vector2.Zero, Sprite.Size * (p.Size / Sprite.Size.X)), p.Color);
            painter.Canvas.Restore();
        }
    }

    /// <summary>
    /// Start and velocity are fixed in world space here, and so is the colour, so later changes to
    /// Colors affect new particles only. Colors must hold at least one entry.
    /// </summary>
    void Emit()
    {
        var random = Stage.CosmeticRandom;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(random.Between(Angle.Min, Angle.Max)));
        var start = Node.ToWorld(Node.Size * new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)));
        var velocity = new Vector2(cos, sin) * random.Between(Speed.Min, Speed.Max);
        particles.Add(new Particle(start, velocity, random.Between(Size.Min, Size.Max), random.Between(-MaxSpin, MaxSpin), Colors[random.Next(Colors.Count)], 0));
    }

    readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Spin, Color Color, float Age);
}
