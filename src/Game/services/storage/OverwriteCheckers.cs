/*
 * Compares a stored value with a new one by strict order or by difference, so an equal value is
 * not written again; the stored value is the first argument throughout.
 */
namespace Kestrix;

/// <summary>Rules of <see cref="AutoOverwriteValueStore"/>: given the stored and the new value, whether the new one is written.</summary>
public static class OverwriteCheckers
{
    public const double EPSILON = 1e-8;
    public const float EPSILONf = 1e-8f;

    public static bool IntGreater(int stored, int value) => value > stored;
    public static bool LongGreater(long stored, long value) => value > stored;
    public static bool FloatGreater(float stored, float value) => value > stored;
    public static bool DoubleGreater(double stored, double value) => value > stored;

    public static bool IntLess(int stored, int value) => value < stored;
    public static bool LongLess(long stored, long value) => value < stored;
    public static bool FloatLess(float stored, float value) => value < stored;
    public static bool DoubleLess(double stored, double value) => value < stored;

    public static bool IntNotSame(int stored, int value) => value != stored;
    public static bool LongNotSame(long stored, long value) => value != stored;
    /// <summary>
    /// Compares ordinally, so a change of case alone counts as different.
    /// </summary>
    public static bool StringNotSame(string stored, string value) => value != stored;
    /// <summary>
    /// With 0 stored, 5e-9 counts as the same and 2e-8 as different; from 0.125 up neighbouring
    /// floats lie further apart than the tolerance, so any change counts.
    /// </summary>
    public static bool FloatNotSame(float stored, float value) => MathF.Abs(value - stored) > EPSILONf;
    public static bool DoubleNotSame(double stored, double value) => Math.Abs(value - stored) > EPSILON;
}
