using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A small particle emitter. On <see cref="Play"/> it emits a burst, then a steady rate for <see cref="Duration"/>
/// seconds (again and again when looping). Each particle gets a life, a speed and a direction within the spread, all
/// drawn from the game's random source, then falls with <see cref="Gravity"/> while its size and colour go from their
/// start to their end values. On a canvas positions are canvas units from the element's centre outwards (y down);
/// on a world object they are world units from its position, drawn through the main camera. Particles stay where they were emitted when the emitter
/// moves. Simulated in the frame step on scaled time; the arrays are kept, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Component, ICanvasDrawable, IWorldDrawable
{
    private Particle[] _particles = new Particle[100];
    private int _count;
    private double _emitTime;
    private double _rateCarry;

    /// <summary>Particles emitted at once when the emitter plays (and at the start of each loop).</summary>
    public int BurstCount { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }
    /// <summary>Seconds of one emission cycle.</summary>
    public double Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public FloatRange Life { get; set; } = FloatRange.Constant(1);
    public FloatRange Speed { get; set; } = FloatRange.Constant(100);
    /// <summary>The middle of the emission cone (default: up on a canvas).</summary>
    public Vector2 Direction { get; set; } = new(0, -1);
    /// <summary>Full angle of the emission cone in degrees (360: every way).</summary>
    public float Spread { get; set; } = 360;
    /// <summary>Acceleration in units per second squared (on a canvas +y is down, in the world up).</summary>
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 10;
    public float EndSize { get; set; } = 10;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Drawn as a square sprite of the particle's size; circles when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Most particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _particles.Length) return;
            Array.Resize(ref _particles, size);
            _count = Math.Min(_count, size);
        }
    }

    public bool IsEmitting { get; private set; }
    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Where new particles start: a UI element's centre in canvas units, or the object's world position.</summary>
    public Vector2 Origin => Transform is RectTransform rect ? rect.WorldRect.Center : Transform.Position;

    /// <summary>Starts a new emission cycle (with its burst); particles already out keep going.</summary>
    public void Play()
    {
        IsEmitting = true;
        _emitTime = 0;
        _rateCarry = 0;
        Emit(BurstCount);
        if (Duration <= 0 && !Loop) IsEmitting = false;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        var random = Game.Random;
        var origin = Origin;
        var dir = Direction.LengthSquared() > 0 ? Vector2.Normalize(Direction) : new Vector2(0, -1);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var life = Life.Draw(random);
            var speed = Speed.Draw(random);
            var angle = random.Range(-Spread / 2, Spread / 2) * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            var velocity = new Vector2(dir.X * cos - dir.Y * sin, dir.X * sin + dir.Y * cos) * speed;
            _particles[_count++] = new Particle { Position = origin, Velocity = velocity, Life = life };
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Ages, moves and removes particles, then emits this step's share.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = Gravity * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
        if (!IsEmitting) return;
        _emitTime += dt;
        var cycleEnd = Duration > 0 && _emitTime >= Duration;
        var emitSpan = cycleEnd ? dt - (_emitTime - Duration) : dt;
        _rateCarry += RateOverTime * Math.Max(0, emitSpan);
        var n = (int)Math.Floor(_rateCarry + 1e-9);
        _rateCarry -= n;
        Emit(n);
        if (!cycleEnd) return;
        if (Loop)
        {
            _emitTime -= Duration;
            Emit(BurstCount);
        }
        else
        {
            IsEmitting = false;
        }
    }

    public void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context)
    {
        for (var i = 0; i < _count; i++) DrawOne(renderer, _particles[i], context.ToScreenTurned(_particles[i].Position), context.Scale, context.Alpha);
    }

    /// <summary>On a world object: sizes are in world units, drawn through the main camera.</summary>
    public void DrawInWorld(IRenderer renderer, in WorldDrawContext context)
    {
        for (var i = 0; i < _count; i++) DrawOne(renderer, _particles[i], context.ToScreen(_particles[i].Position), context.Scale, 1f);
    }

    private void DrawOne(IRenderer renderer, in Particle p, Vector2 centre, float scale, float alpha)
    {
        var k = p.NormalizedAge;
        var size = (StartSize + (EndSize - StartSize) * k) * scale;
        var color = Color.Lerp(StartColor, EndColor, k);
        color = color.WithAlpha(color.A * alpha);
        if (Sprite is { } sprite)
            renderer.DrawTexture(sprite.Texture, sprite.Source, new Rect(centre.X - size / 2, centre.Y - size / 2, size, size), color);
        else
            renderer.DrawCircle(centre, size / 2, color);
    }
}
