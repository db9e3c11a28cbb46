namespace Dravon;

/// <summary>
/// A seeded 128-bit xorshift generator. Three of its four words start fixed, so any seed, 0 too,
/// gives a sequence that never sticks at zero.
/// </summary>
public sealed class Xorshift
{
    uint x = 123456789;
    uint y = 362436069;
    uint z = 521288629;
    uint w;

    /// <summary>Seeded from the low 32 bits of the local clock's ticks.</summary>
    public Xorshift() : this(unchecked((uint)DateTime.Now.Ticks)) { }

    public Xorshift(uint seed) => w = seed;

    public uint Next()
    {
        uint t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>
    /// One decimal digit of the next number, taken mod <paramref name="max"/>: the tens digit for
    /// a <paramref name="randomId"/> of 2 or less, one place further left for each id above.
    /// Only digits 0 to 9 come out, so a max above 10 never gives 10 or more.
    /// </summary>
    public int GetRand(int max, int randomId)
    {
        uint h = Next();
        int n = randomId <= 1 ? 1 : randomId;
        h /= 10;
        while (--n > 1) h /= 10;
        return (int)(h % 10) % max;
    }

    /// <summary>
    /// A decimal digit of <paramref name="num"/>: the tens digit for a <paramref name="digitNum"/>
    /// of 1 or less, the digit at place <paramref name="digitNum"/> (counted from the units as 0) above.
    /// </summary>
    public int GetDigit(uint num, int digitNum)
    {
        num /= 10;
        while (--digitNum > 0) num /= 10;
        return (int)(num % 10);
    }
}
