using System.Numerics;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// A shake or a punch of a 3D value around the value it had when the tween started; both end
/// exactly on that value. A shake jumps between random offsets (<c>vibrato</c> per second, each
/// turned up to <c>randomness</c> degrees away from the opposite of the last, shrinking when
/// fading out); a punch swings along one direction with a decaying wave.
/// A strength with a zero Z shakes in the XY plane only.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly bool _punch;
    private readonly float _elasticity;
    private Vector3 _origin;
    private Vector3[] _points = [];

    private ShakeTween(TweenModule module, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, bool punch, float elasticity)
        : base(module, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _punch = punch;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    internal static ShakeTween Shake(TweenModule module, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        new(module, getter, setter, duration, strength, vibrato, randomness, fadeOut, punch: false, elasticity: 1f);

    internal static ShakeTween Punch(TweenModule module, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 punch, int vibrato, float elasticity) =>
        new(module, getter, setter, duration, punch, vibrato, 0f, fadeOut: true, punch: true, elasticity);

    /// <summary>The value the shake returns to.</summary>
    public Vector3 Origin => _origin;

    private protected override void Startup()
    {
        _origin = _getter();
        if (!_punch) _points = MakePoints();
    }

    private protected override void Render(float eased, int loop) => _setter(_origin + Offset(eased));

    private Vector3 Offset(float t)
    {
        if (_punch)
        {
            float wave = MathF.Sin(MathF.PI * _vibrato * t);
            if (wave < 0f) wave *= _elasticity;
            return _strength * ((1f - t) * wave);
        }
        int count = _points.Length;
        float s = Math.Clamp(t, 0f, 1f) * (count + 1);
        int i = Math.Min((int)s, count);
        float f = Math.Clamp(s - i, 0f, 1f);
        var a = i == 0 ? Vector3.Zero : _points[i - 1];
        var b = i == count ? Vector3.Zero : _points[i];
        return a + (b - a) * f;
    }

    private Vector3[] MakePoints()
    {
        var random = Module.Engine.Random;
        int count = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        var points = new Vector3[count];
        bool planar = _strength.Z == 0f;
        float angle = (float)random.NextDouble() * 360f;
        Vector3 direction = planar ? Planar(angle) : RandomUnit(random);
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                float turn = ((float)random.NextDouble() * 2f - 1f) * _randomness;
                if (planar)
                {
                    angle += 180f + turn;
                    direction = Planar(angle);
                }
                else
                {
                    var axis = Vector3.Cross(direction, RandomUnit(random));
                    if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(direction, Vector3.UnitY);
                    if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitX;
                    direction = Vector3.Normalize(Vector3.Transform(-direction,
                        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn * MathF.PI / 180f)));
                }
            }
            float size = _fadeOut ? (float)(count - i) / count : 1f;
            points[i] = direction * _strength * size;
        }
        return points;
    }

    private static Vector3 Planar(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }

    private static Vector3 RandomUnit(Random random)
    {
        // Uniform on the sphere: a random height and a random angle round the vertical.
        float z = (float)random.NextDouble() * 2f - 1f;
        float a = (float)random.NextDouble() * 2f * MathF.PI;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
