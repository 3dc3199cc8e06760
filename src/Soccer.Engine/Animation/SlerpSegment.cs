using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>
/// A spherical blend between two fixed rotations with the angle between them worked out once.
/// <see cref="At"/> gives exactly what <see cref="Quaternion.Slerp"/> gives for the same pair, step
/// for step, so poses do not drift from the plain calculation.
/// </summary>
internal readonly struct SlerpSegment
{
    private const float Epsilon = 1e-6f;

    private readonly Quaternion _from, _to;
    private readonly float _omega, _invSinOmega, _sign;
    private readonly bool _linear;

    public SlerpSegment(Quaternion from, Quaternion to)
    {
        _from = from;
        _to = to;
        float cos = Quaternion.Dot(from, to);
        _sign = 1f;
        if (cos < 0f)
        {
            cos = -cos;
            _sign = -1f;
        }
        _linear = cos > 1f - Epsilon;
        _omega = _linear ? 0f : MathF.Acos(cos);
        _invSinOmega = _linear ? 0f : 1f / MathF.Sin(_omega);
    }

    public Quaternion At(float amount)
    {
        float s1, s2;
        if (_linear)
        {
            s1 = 1f - amount;
            s2 = amount * _sign;
        }
        else
        {
            s1 = MathF.Sin((1f - amount) * _omega) * _invSinOmega;
            s2 = MathF.Sin(amount * _omega) * _invSinOmega * _sign;
        }
        return (_from * s1) + (_to * s2);
    }
}
