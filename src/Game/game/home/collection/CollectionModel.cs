namespace Pizza;

/// <summary>How the collection places a skin's model: as the chest room places a prize of its group.</summary>
public static class CollectionModel
{
    public static ChestBoxRoom.PrizeType PrizeOf(SkinGroup group) =>
        group == SkinGroup.Box ? ChestBoxRoom.PrizeType.Box : ChestBoxRoom.PrizeType.Paddle;
}
