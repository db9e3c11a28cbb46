namespace Kestrix.User;

public sealed partial class UserDataManager
{
    /// <summary>
    /// One named coin of the profile: its balance and everything ever earned. Amounts below one
    /// coin are not earned or spent. <see cref="OnChanged"/> is raised after every earn and spend.
    /// </summary>
    public sealed class VirtualCoin
    {
        [SerializeField] string key = "";
        [SerializeField] long accumulation;
        [SerializeField] long current;

        VirtualCoin() { }

        public VirtualCoin(string key) => this.key = key;

        public event Action? OnChanged;

        public string Key => key;
        public long Accumulation => accumulation;
        public long Current => current;

        /// <summary>Brings a balance read from a save to 0 or more.</summary>
        public void BringIntoRange()
        {
            accumulation = SavedRange.NotNegative(key + "." + nameof(accumulation), accumulation);
            current = SavedRange.NotNegative(key + "." + nameof(current), current);
        }

        public void EarnVirtualCoin(long value)
        {
            if (value < 1) return;
            accumulation += value;
            current += value;
            InGameItemLogger.Instance.GetVirtualCoin(key, value);
            OnChanged?.Invoke();
        }

        public bool SpendVirtualCoin(long value)
        {
            if (value < 1 || value > current) return false;
            current -= value;
            InGameItemLogger.Instance.ConsumeVirtualCoin(key, value);
            OnChanged?.Invoke();
            return true;
        }
    }
}
