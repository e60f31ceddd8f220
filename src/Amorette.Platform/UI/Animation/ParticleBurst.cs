using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A burst of small particles thrown out from the rectangle's centre, falling and fading over their lifetime.
/// Playing a burst plays the bursts below it too. Particles are dots, or the sprite when one is set.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Size;
    }

    Particle[] particles = Array.Empty<Particle>();
    int alive;

    public ParticleBurst()
    {
        RaycastTarget = false;
    }

    /// <summary>Number of particles of one burst.</summary>
    public int Count { get; set; } = 24;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Lowest starting speed, in reference units per second.</summary>
    public float MinSpeed { get; set; } = 300;

    /// <summary>Highest starting speed.</summary>
    public float MaxSpeed { get; set; } = 700;

    /// <summary>Size of a particle at birth; it shrinks to half.</summary>
    public float ParticleSize { get; set; } = 22;

    /// <summary>Downward acceleration in reference units per second squared.</summary>
    public float Gravity { get; set; } = 900;

    /// <summary>The sprite of a particle, or null for a dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Number of particles alive.</summary>
    public int AliveCount => alive;

    /// <summary>Whether particles are alive.</summary>
    public bool IsPlaying => alive > 0;

    /// <summary>Throws a new burst from this object and from every burst below it.</summary>
    public void Play()
    {
        foreach (var burst in SceneObject.GetComponentsInChildren<ParticleBurst>())
        {
            burst.Emit();
        }
    }

    void Emit()
    {
        if (particles.Length < Count) particles = new Particle[Count];
        var random = Engine.Random;
        alive = Count;
        for (int i = 0; i < Count; i++)
        {
            float angle = random.Range(0f, MathF.PI * 2);
            float speed = random.Range(MinSpeed, MaxSpeed);
            particles[i] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0,
                Size = ParticleSize * random.Range(0.7f, 1.3f),
            };
        }
    }

    protected internal override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            if (p.Age < Lifetime) continue;
            particles[i] = particles[alive - 1];
            alive--;
            i--;
        }
    }

    internal override void AddDrawCommands(DrawList list, in Matrix3x2 drawToScreen, Vector2 size, float alpha, ScreenClip clip)
    {
        for (int i = 0; i < alive; i++)
        {
            var p = particles[i];
            float life = Math.Clamp(p.Age / Lifetime, 0, 1);
            float particleSize = p.Size * (1 - 0.5f * life);
            var color = DrawList.Shade(Color, Tint, alpha * (1 - life));
            var corner = new Vector2(size.X * 0.5f + p.Position.X - particleSize * 0.5f, size.Y * 0.5f - p.Position.Y - particleSize * 0.5f);
            list.Add(new DrawCommand
            {
                Kind = Sprite == null ? DrawKind.Circle : DrawKind.Sprite,
                Transform = Matrix3x2.CreateTranslation(corner) * drawToScreen,
                Size = new Vector2(particleSize, particleSize),
                Color = color,
                Sprite = Sprite,
                Clip = clip,
            });
        }
    }
}
