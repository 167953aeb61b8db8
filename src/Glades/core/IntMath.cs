namespace Glades.Core;

/// <summary>
/// Division, remainder and absolute value for simulation code. They never throw: a zero divisor
/// gives 0, and the cases where two's-complement overflows wrap as the hardware would
/// (int.MinValue / -1 = int.MinValue, int.MinValue % -1 = 0, |int.MinValue| = int.MinValue).
/// Division truncates toward zero and the remainder takes the sign of the dividend.
/// </summary>
public static class IntMath
{
    public static int Div(int a, int b)
    {
        if (b == 0)
        {
            return 0;
        }

        return b == -1 ? unchecked(-a) : a / b;
    }

    public static int Rem(int a, int b) => b is 0 or -1 ? 0 : a % b;

    public static int Abs(int a) => a < 0 ? unchecked(-a) : a;

    public static long Div(long a, long b)
    {
        if (b == 0)
        {
            return 0;
        }

        return b == -1 ? unchecked(-a) : a / b;
    }

    public static long Rem(long a, long b) => b is 0 or -1 ? 0 : a % b;

    public static long Abs(long a) => a < 0 ? unchecked(-a) : a;
}
