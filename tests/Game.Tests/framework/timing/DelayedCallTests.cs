using System.Collections;
using Dravon;
using Game.Tests.Framework.World;

namespace Game.Tests.Framework.Timing;

/// <summary>
/// A kept delayed call against a fresh routine of the same wait for every start: the calls come
/// in the same frames, whether it is started again after its call, while still waiting, or after
/// its object was switched off in the middle of a wait.
/// </summary>
public sealed class DelayedCallTests
{
    const float Seconds = 0.1f;

    sealed class Owner : Behaviour
    {
        public readonly List<int> Calls = new();
        public bool Kept;
        DelayedCall? delay;

        void Call() => Calls.Add(Time.frameCount);

        IEnumerator Fresh()
        {
            yield return new WaitForSeconds(Seconds);
            Call();
        }

        public void Begin()
        {
            if (Kept) (delay ??= new DelayedCall(this, Seconds, Call)).Start();
            else StartCoroutine(Fresh());
        }
    }

    /// <summary>Starts at the frames given; -1 switches the object off and on again at once.</summary>
    static List<int> Play(int[] starts, bool kept)
    {
        using var host = WorldFixture.Host();
        var owner = new GameObject("owner").AddComponent<Owner>();
        owner.Kept = kept;
        foreach (int start in starts)
        {
            if (start < 0)
            {
                owner.gameObject.SetActive(false);
                owner.gameObject.SetActive(true);
                continue;
            }
            while (Time.frameCount < start) host.Step();
            owner.Begin();
        }
        host.Step(30);
        return owner.Calls;
    }

    public static TheoryData<int[]> Starts => new()
    {
        new[] { 2 },
        new[] { 2, 20 },
        new[] { 2, 4 },
        new[] { 2, 4, 20, 21 },
        new[] { 2, -1, 5 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_kept_delay_calls_in_the_frames_fresh_routines_would(int[] starts)
    {
        var fresh = Play(starts, kept: false);

        Assert.Equal(fresh, Play(starts, kept: true));
        Assert.Equal(Array.FindAll(starts, start => start >= 0).Length - (Array.IndexOf(starts, -1) >= 0 ? 1 : 0), fresh.Count);
    }
}
