namespace Pizza;

public sealed partial class ToppingSystem
{
    /// <summary>The player's unlock record: one row per catalogue row, in the catalogue's order when it was made.</summary>
    public sealed class SaveData
    {
        public List<ToppingData> dataList = new();

        public bool Unlock(ToppingType type)
        {
            foreach (var row in dataList)
            {
                if (row.type != type) continue;
                row.isUnlock = true;
                return true;
            }
            return false;
        }

        public bool IsUnlock(ToppingType type)
        {
            foreach (var row in dataList)
                if (row.type == type && row.isUnlock) return true;
            return false;
        }

        public List<ToppingType> GetUnlockToppings()
        {
            var types = new List<ToppingType>();
            foreach (var row in dataList)
                if (row.isUnlock) types.Add(row.type);
            return types;
        }

        public List<ToppingType> GetLockToppings()
        {
            var types = new List<ToppingType>();
            foreach (var row in dataList)
                if (!row.isUnlock && !IsGivenElsewhere(row.type)) types.Add(row.type);
            return types;
        }

        public bool HasLockTopping() => GetLockToppings().Count > 0;

        // These two come from the sign-in calendar, never from the shop or the chests.
        static bool IsGivenElsewhere(ToppingType type) => type is ToppingType.Beef or ToppingType.ChocolateTubeSauce;
    }
}
