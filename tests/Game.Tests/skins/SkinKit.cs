using Pizza;

namespace Game.Tests.Skins;

/// <summary>A skin manager over small tables whose models are bare named objects, made alive after its tables are in.</summary>
static class SkinKit
{
    public static readonly int[] Paddles = [0, 1, 2, 3, 4, 5, 6, 7];
    public static readonly int[] Boxes = [0, 1, 2, 3, 8];

    public static SkinDataManager Manager(int[]? paddles = null, int[]? boxes = null)
    {
        var holder = new GameObject("SkinDataManager");
        holder.SetActive(false);
        var skins = holder.AddComponent<SkinDataManager>();
        skins.skinTableList.Add(Table(SkinGroup.Paddle, paddles ?? Paddles));
        skins.skinTableList.Add(Table(SkinGroup.Box, boxes ?? Boxes));
        holder.SetActive(true);
        return skins;
    }

    /// <summary>Each skin has two colour variants, named group, id and variant.</summary>
    public static SkinTable Table(SkinGroup group, int[] ids)
    {
        var table = new SkinTable { skinGroup = group };
        foreach (int id in ids)
        {
            var info = new SkinInfo { id = id };
            for (int colour = 0; colour < 2; colour++)
            {
                string name = $"{group}{id}_{colour}";
                info.skins.Add(new Prefab(name, () => new GameObject(name)));
            }
            table.skinList.Add(info);
        }
        return table;
    }

    /// <summary>Seeds the generator with the <paramref name="nth"/> seed whose first value lies on the asked side of <paramref name="threshold"/>.</summary>
    public static void SeedFirstDraw(bool atMost, float threshold, int nth = 0)
    {
        for (int seed = 1; ; seed++)
        {
            Random.InitState(seed);
            if (Random.value <= threshold != atMost || nth-- > 0) continue;
            Random.InitState(seed);
            return;
        }
    }
}
