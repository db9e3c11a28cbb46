/*
 * Builds the paddle's skin table from a fixed list of names and colour pairs. Table makes a new
 * SkinTable on each call and turns each row into one SkinInfo holding a single paddle model. A
 * row's position becomes its skin id, and SignInIds refers to rows by that same number.
 */
using Pizza;

namespace Content;

/// <summary>The paddle's skin table: eight colourings in collection order; skins 6 and 7 are the sign-in calendar's.</summary>
public static class PaddleSkins
{
    static readonly int[] SignInIds = [6, 7];

    /// <summary>
    /// Append new rows at the end: inserting or reordering renumbers the skins and shifts which
    /// ones SignInIds marks.
    /// </summary>
    static readonly (string name, Color blade, Color handle)[] Colourings =
    {
        ("Oak", new Color(0.86f, 0.66f, 0.42f), new Color(0.55f, 0.34f, 0.22f)),
        ("Walnut", new Color(0.6f, 0.4f, 0.25f), new Color(0.33f, 0.2f, 0.14f)),
        ("Steel", new Color(0.78f, 0.8f, 0.82f), new Color(0.2f, 0.2f, 0.22f)),
        ("Tomato", new Color(0.9f, 0.75f, 0.55f), Palette.Tomato),
        ("Mint", new Color(0.75f, 0.9f, 0.82f), new Color(0.3f, 0.55f, 0.45f)),
        ("Sky", new Color(0.75f, 0.85f, 0.95f), new Color(0.3f, 0.45f, 0.7f)),
        ("Gold", new Color(0.95f, 0.8f, 0.35f), new Color(0.6f, 0.45f, 0.1f)),
        ("Rose", new Color(0.97f, 0.75f, 0.8f), new Color(0.7f, 0.3f, 0.4f)),
    };

    public static SkinTable Table()
    {
        var table = new SkinTable { skinGroup = SkinGroup.Paddle };
        for (int id = 0; id < Colourings.Length; id++)
        {
            var (name, blade, handle) = Colourings[id];
            // IndexOf gives -1 for an unlisted id, so Oak (0) gets false and Gold (6) true.
            bool signIn = Array.IndexOf(SignInIds, id) >= 0;
            table.skinList.Add(new SkinInfo { id = id, skins = { PaddleModels.Paddle("Paddle" + name, blade, handle, signIn) } });
        }
        return table;
    }
}
