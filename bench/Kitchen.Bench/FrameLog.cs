namespace Kitchen.Bench;

/// <summary>
/// Every measured frame of an order with its part, the scripted step it ran in, its time and its
/// bytes, in buffers made beforehand so the logging allocates nothing; prints the heaviest frames
/// by time and by bytes, so a hitch can be found by what the script was doing.
/// </summary>
public sealed class FrameLog
{
    readonly Part[] parts;
    readonly string[] steps;
    readonly double[] milliseconds;
    readonly long[] bytes;
    int count;

    public FrameLog(int capacity)
    {
        parts = new Part[capacity];
        steps = new string[capacity];
        milliseconds = new double[capacity];
        bytes = new long[capacity];
    }

    public void Add(Part part, string step, double ms, long allocated)
    {
        if (count == parts.Length) return;
        parts[count] = part;
        steps[count] = step;
        milliseconds[count] = ms;
        bytes[count] = allocated;
        count++;
    }

    /// <summary>The <paramref name="shown"/> slowest frames, then the <paramref name="shown"/> that allocated most.</summary>
    public void PrintHeaviest(int shown)
    {
        Print("slowest frames", shown, i => milliseconds[i]);
        Print("frames allocating most", shown, i => bytes[i]);
    }

    void Print(string title, int shown, Func<int, double> weight)
    {
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(order, (a, b) => weight(b).CompareTo(weight(a)));
        Console.WriteLine(title + ":");
        for (int k = 0; k < Math.Min(shown, count); k++)
        {
            int i = order[k];
            Console.WriteLine($"  frame {i,5}  {parts[i],-12} {steps[i],-28} {milliseconds[i],8:F3} ms  {bytes[i],9} B");
        }
    }
}
