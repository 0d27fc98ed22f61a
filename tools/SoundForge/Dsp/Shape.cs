namespace SoundForge.Dsp;

public static class Shape
{
    /// <summary>Gentle tanh saturation that keeps unity gain for small signals.</summary>
    public static double Saturate(double x, double drive) => drive <= 0 ? x : Math.Tanh(x * drive) / drive;
}
