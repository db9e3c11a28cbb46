namespace Dravon;

public sealed partial class SoundManager
{
    /// <summary>One channel: its id (its place in the manager's list), its kind, its source and, once it has followed an object, its tracker.</summary>
    public sealed class Audio
    {
        public int UniqueId;
        public SoundType Type;
        public AudioSource MyAudio = null!;
        public TargetTracker? tracker;

        /// <summary>Jumps onto the target and follows its position each frame.</summary>
        public void Follow(Transform target)
        {
            if (!tracker) tracker = MyAudio.gameObject.AddComponent<TargetTracker>();
            var follower = tracker!;
            MyAudio.transform.position = target.position;
            follower.UpdateTarget(target);
            follower.UpdateTrackType(TargetTracker.TrackType.Sync);
            follower.UpdateIsSyncDirection(false);
            follower.UpdateIsTrack(true);
            follower.enabled = true;
        }

        public void Stop()
        {
            MyAudio.Stop();
            if (!tracker) return;
            tracker!.UpdateIsTrack(false);
            tracker.enabled = false;
        }
    }
}
