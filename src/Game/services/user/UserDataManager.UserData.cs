using System.Globalization;

namespace Kestrix.User;

public sealed partial class UserDataManager
{
    /// <summary>
    /// The saved profile. Dates are texts in the invariant culture's general format, so a change
    /// of the device's language between runs still reads them back; a text that does not read
    /// counts as the earliest date with one warning. The extra parameters are saved as two lists,
    /// index for index, and looked up through a name map built on first use.
    /// </summary>
    public sealed class UserData
    {
        public int TotalGames;
        public int TotalLoginDays;
        public int ContinuousLoginDays;
        public string firstLongDateString = DateText(DateTime.MinValue);
        public string lastLongDateString = DateText(DateTime.MinValue);
        public int BestScore;
        public int TotalScore;
        public int TotalContinues;
        public List<string> ExtensionValueKeys = new();
        public List<ExtensionValue> ExtensionValues = new();
        public List<VirtualCoin> VirtualCoins = new();

        Dictionary<string, ExtensionValue>? extensionMap;

        public DateTime FirstLogin
        {
            get => ReadDate(firstLongDateString, nameof(firstLongDateString));
            set => firstLongDateString = DateText(value);
        }

        public DateTime LastLogin
        {
            get => ReadDate(lastLongDateString, nameof(lastLongDateString));
            set => lastLongDateString = DateText(value);
        }

        /// <summary>
        /// Name to value; the first of duplicated names wins. Lists of unequal length (a damaged
        /// save) are cut to the shorter, so names added later stay paired with their values.
        /// </summary>
        public Dictionary<string, ExtensionValue> ExtensionMap
        {
            get
            {
                if (extensionMap != null) return extensionMap;
                extensionMap = new Dictionary<string, ExtensionValue>(StringComparer.Ordinal);
                int count = Math.Min(ExtensionValueKeys.Count, ExtensionValues.Count);
                ExtensionValueKeys.RemoveRange(count, ExtensionValueKeys.Count - count);
                ExtensionValues.RemoveRange(count, ExtensionValues.Count - count);
                for (int i = 0; i < count; i++) extensionMap.TryAdd(ExtensionValueKeys[i], ExtensionValues[i]);
                return extensionMap;
            }
        }

        /// <summary>Brings the counters and the coin balances read from a save to 0 or more; scores may be anything.</summary>
        public void BringIntoRange()
        {
            TotalGames = SavedRange.NotNegative(nameof(TotalGames), TotalGames);
            TotalLoginDays = SavedRange.NotNegative(nameof(TotalLoginDays), TotalLoginDays);
            ContinuousLoginDays = SavedRange.NotNegative(nameof(ContinuousLoginDays), ContinuousLoginDays);
            TotalContinues = SavedRange.NotNegative(nameof(TotalContinues), TotalContinues);
            foreach (VirtualCoin coin in VirtualCoins) coin.BringIntoRange();
        }

        public void AddExtensionValue(string key, ExtensionValue value)
        {
            ExtensionMap.Add(key, value);
            ExtensionValueKeys.Add(key);
            ExtensionValues.Add(value);
        }

        static string DateText(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

        static DateTime ReadDate(string text, string field)
        {
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)) return date;
            Debug.LogWarning($"Saved profile date {field} does not read; the earliest date is used.");
            return DateTime.MinValue;
        }
    }
}
