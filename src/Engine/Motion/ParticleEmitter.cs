namespace Engine;

/// <summary>
/// Throws copies of a sprite from anywhere in its object's rectangle: a burst whenever it is enabled, and a steady
/// stream. A pair of numbers is a range that each particle draws from.
/// </summary>
public sealed class ParticleEmitter : Visual
{
    private const int MostParticles = 400;
    private const float LongestStep = 0.1f;

    private static int emittersMade;

    // Decoration must not disturb the game's own draws, yet should look the same in every recording.
    private readonly Random random = new(emittersMade++);
    private readonly List<Particle> particles = [];
    private float owed;

    [Stored] public Sprite? Sprite { get; set; }

    /// <summary>Whether new particles appear. Those in the air live out their time.</summary>
    [Stored("emitting")] public bool IsEmitting { get; set; } = true;

    [Stored] public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Stored] public float Rate { get; set; }

    /// <summary>Starts as though the stream had long been running.</summary>
    [Stored] public bool StartsFull { get; set; }

    /// <summary>The longest that a particle lives, in seconds; some go a little sooner.</summary>
    [Stored] public float Lifetime { get; set; } = 1;

    [Stored] public Vector2 Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    [Stored] public Vector2 Direction { get; set; } = new(0, 360);

    [Stored] public Vector2 Width { get; set; } = new(40);

    /// <summary>The width at the end of a particle's life, as a multiple of its first.</summary>
    [Stored] public float EndScale { get; set; } = 1;

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    [Stored] public Vector2 Spin { get; set; }

    /// <summary>Turns the sprite's right side the way that it flies.</summary>
    [Stored] public bool Aligned { get; set; }

    [Stored] public Vector2 Gravity { get; set; }

    /// <summary>How fast speed dies away, per second.</summary>
    [Stored] public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    [Stored] public Color[] Colors { get; set; } = [];

    /// <summary>The shares of its life over which a particle fades in and out.</summary>
    [Stored] public Vector2 Fade { get; set; } = new(0, 0.4f);

    public int Count => particles.Count;

    internal override Sprite? ShownSprite => Sprite.OrNull();

    internal override float UnitsPerPixel => Width.Y * MathF.Max(EndScale, 1) / Sprite!.Size.X;

    internal override Rect Extent => Owner.Rect.Inflate(Width.Y + (Speed.Y + Gravity.Length() * Lifetime) * Lifetime);

    /// <summary>Moves the particles on by some seconds, beyond what game time does each frame.</summary>
    public void Advance(float seconds)
    {
        var (kept, slowing) = (0, MathF.Exp(-Drag * seconds));
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = particle.Velocity * slowing + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < 1)
                particles[kept++] = particle;
        }

        particles.RemoveRange(kept, particles.Count - kept);
        owed += Rate * MathF.Min(seconds, LongestStep);
        Emit((int)owed);
        owed %= 1;
    }

    internal override void Draw(Painter painter)
    {
        if (ShownSprite is not { } sprite)
            return;

        foreach (var particle in particles)
        {
            var opacity = MathF.Min(Fade.X > 0 ? particle.Age / Fade.X : 1, Fade.Y > 0 ? (1 - particle.Age) / Fade.Y : 1);
            var angle = Aligned ? float.RadiansToDegrees(MathF.Atan2(particle.Velocity.Y, particle.Velocity.X)) : particle.Angle;
            var width = particle.Width * float.Lerp(1, EndScale, particle.Age);
            var tint = particle.Color with { A = particle.Color.A * MathF.Min(opacity, 1) };
            painter.Stamp(sprite, particle.Position, width, angle, tint);
        }
    }

    protected override void Enable()
    {
        base.Enable();
        particles.Clear();
        particles.EnsureCapacity(Math.Clamp(Burst + (int)(Rate * Lifetime) + 1, 0, MostParticles));
        for (var warmed = 0f; StartsFull && warmed < Lifetime; warmed += LongestStep)
            Advance(LongestStep);
        Emit(Burst);
    }

    protected override void LateStep() => Advance(Clock.Delta);

    private void Emit(int count)
    {
        for (; IsEmitting && count > 0 && particles.Count < MostParticles; count--)
        {
            var (sin, cos) = float.SinCosPi(Within(Direction) / 180);
            particles.Add(new Particle
            {
                Position = Owner.Rect.Min + Owner.Size * new Vector2(random.NextSingle(), random.NextSingle()),
                Velocity = new Vector2(cos, sin) * Within(Speed),
                Lifetime = Lifetime * Within(new Vector2(0.7f, 1)),
                Width = Within(Width),
                Angle = Spin == Vector2.Zero ? 0 : 360 * random.NextSingle(),
                Spin = Within(Spin),
                Color = Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)],
            });
        }
    }

    private float Within(Vector2 range) => float.Lerp(range.X, range.Y, random.NextSingle());

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Lifetime;

        /// <summary>From 0 to 1.</summary>
        public float Age;
        public float Width;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
