namespace Dravon.ChestRoom;

public partial class ChestRoomWindow
{
    /// <summary>What one opening holds: coins, or <see cref="GrandPrize"/> for the grand prize.</summary>
    public sealed class ChestInfo
    {
        public const int GrandPrize = -1;

        public int coinAmount;

        public ChestInfo(int _coinAmount) => coinAmount = _coinAmount;
    }
}
