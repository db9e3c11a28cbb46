using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// A chest button of the chest room and the day-result screen: the 3D chest seen through the
/// button's own model view, the video badge in its corner, and the prize shown in the chest's
/// place once it is open (the coin sum, the topping's icon, or the skin's model before the same
/// camera), with a sparkle of the interface layer for the larger prizes.
/// </summary>
public static class ChestButtonBuilder
{
    public static readonly Vector2 Size = new(300, 300);
    /// <summary>How many screen units one unit of the chest model spans.</summary>
    const float ChestScale = 95f;
    static readonly Vector3 ChestPlace = new(150f, 150f, 0f);

    public static ChestItem Build(string name, Transform parent, Vector2 at, GetCoinEffect coins)
    {
        var place = new Rect(at, Size);
        var item = UiBuild.Widget<ChestItem>(name, parent, place, Color.clear, takesTaps: true);
        item.scaleCurve = Curves.EaseOut();
        var face = UiBuild.Widget<ImageParts>("Face", item.transform, new Rect(0, 0, Size.X, Size.Y), Color.clear);
        face.movementCurve = Curves.EaseOut();
        item.buttonImage = face;

        var view = UiBuild.ModelView("ModelView", face.transform, new Rect(0, 0, Size.X, Size.Y)).transform;
        var holder = new GameObject("ChestHolder").transform;
        holder.SetParent(view, false);
        holder.localPosition = ChestPlace;
        holder.localScale = Vector3.One * ChestScale;
        item.chest = ChestModels.Build(holder);

        var skin = new GameObject("ObjPrizeContent").transform;
        skin.SetParent(view, false);
        skin.localPosition = ChestPlace;
        item.objPrizeContent = skin;
        item.kirakiraEffect = Sparkle(view);

        var money = UiBuild.Box("MoneyRewardContent", face.transform, new Rect(0, 0, Size.X, Size.Y));
        UiBuild.Box("Coin", money, new Rect(90, 150, 120, 120)).gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(ChestPicture.Gold);
        var amount = UiBuild.Box("Amount", money, new Rect(0, 40, Size.X, 100));
        UiBuild.Label(amount, "", 80, Palette.Tomato);
        item.moneyAmountText = amount.gameObject.AddComponent<TextParts>();
        item.moneyRewardContent = money;

        var topping = UiBuild.Box("ToppingPrizeContent", face.transform, new Rect(0, 0, Size.X, Size.Y));
        item.toppingIcon = UiBuild.Widget<ImageParts>("ToppingIcon", topping, new Rect(60, 90, 180, 180), Color.white);
        item.toppingPrizeContent = topping;

        var badge = UiBuild.Widget<ImageParts>("RewardLabel", item.transform, new Rect(Size.X - 110, 0, 110, 90), Palette.Leaf);
        UiBuild.Label(UiBuild.Box("Mark", badge.transform, new Rect(0, 0, 110, 90)), "▶", 60, Palette.Cream);
        item.rewardLabel = badge;
        item.coinEffect = coins;
        return item;
    }

    // Gold glints bursting around the prize, drawn by the button's model camera.
    static BaseEffect Sparkle(Transform view)
    {
        var system = PuffParticles.Make("Sparkle", view);
        var holder = system.gameObject;
        holder.layer = PhysicsLayers.UIObj;
        holder.transform.localPosition = ChestPlace + new Vector3(0f, 0f, -150f);
        var simulation = system.simulation;
        simulation.looping = false;
        simulation.duration = 0.2f;
        simulation.rateOverTime = 0f;
        simulation.startLifetime = 0.8f;
        simulation.startSpeed = 160f;
        simulation.startSize = 26f;
        simulation.startColor = new Vector4(ChestPicture.Gold.r, ChestPicture.Gold.g, ChestPicture.Gold.b, 1f);
        simulation.shape = ParticleShapeType.Sphere;
        simulation.radius = 20f;
        simulation.maxParticles = 30;
        simulation.bursts.Add(new ParticleBurst(0f, 24));
        var effect = holder.AddComponent<BaseEffect>();
        holder.SetActive(true);
        return effect;
    }
}
