namespace Zmej.Tests.Engine.Audio;

/// <summary>Compares floats within a tolerance, for Assert.Equal on sample arrays.</summary>
internal sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
