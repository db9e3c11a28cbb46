namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Append places after everything so far,
/// Join alongside the last appended item, Insert at a given time; intervals only add length.
/// Children added here stop being run on their own. Default ease is linear.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>A child tween or callback at its time on the timeline.</summary>
    struct Item
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;

        public readonly float End => Tween != null ? Start + Tween.FullDuration : Start;
    }

    readonly List<Item> items = new();
    float lastAppendStart;
    float lastTime = -1f;

    internal Sequence() : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Insert(duration, tween);

    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        if (tween.loops < 0) throw new ArgumentException("An endless tween cannot be placed in a sequence.", nameof(tween));
        tween.isNested = true;
        Add(new Item { Start = atTime, Tween = tween });
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        Add(new Item { Start = atTime, Callback = callback });
        return this;
    }

    void Add(Item item)
    {
        items.Add(item);
        lastAppendStart = item.Start;
        duration = MathF.Max(duration, item.End);
    }

    protected override void OnLoopChanged(int previousLoop, bool previousWasBackward)
    {
        RenderTime(previousWasBackward ? 0f : duration);
        if (loopType != LoopType.Restart) return;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var tween = items[i].Tween;
            if (tween != null) tween.GoTo(0f);
        }
        lastTime = -1f;
    }

    protected override void Render(float easedProgress, bool backward) => RenderTime(easedProgress * duration);

    /// <summary>Seeks every child the move from the last time crosses; forward in order, backward in reverse.</summary>
    void RenderTime(float time)
    {
        float from = lastTime;
        lastTime = time;
        if (time >= from)
        {
            for (int i = 0; i < items.Count; i++) Visit(items[i], from, time, forward: true);
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--) Visit(items[i], from, time, forward: false);
        }
    }

    static void Visit(in Item item, float from, float to, bool forward)
    {
        if (item.Tween == null)
        {
            bool crossed = forward ? from < item.Start && item.Start <= to : to <= item.Start && item.Start < from;
            if (crossed) item.Callback!();
            return;
        }

        float low = forward ? from : to;
        float high = forward ? to : from;
        if (item.Start > high || item.End < low) return;
        item.Tween.GoTo(Math.Clamp(to - item.Start, 0f, item.Tween.FullDuration));
    }
}
