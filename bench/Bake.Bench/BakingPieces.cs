using Pizza;

namespace Bake.Bench;

/// <summary>
/// Stands for the topping pieces under the dough: a spawner with plain pieces, each of which on
/// every frame of the bake eases its colour towards a baked one and sinks a little, as a melting
/// piece would.
/// </summary>
public sealed class BakingPieces : BaseToppingSpawner
{
    static readonly Vector4 BakedTint = new(0.8f, 0.55f, 0.3f, 1f);

    sealed class Piece
    {
        public Vector4 colour = Vector4.One;
        public Vector3 position;
        public float melt;
    }

    readonly List<Piece> pieces = new();

    public void Add(int amount)
    {
        for (int i = 0; i < amount; i++) pieces.Add(new Piece { position = new Vector3(i % 17 * 0.1f, 0.05f, i / 17 * 0.1f) });
    }

    public override void PrepareBake() => count = pieces.Count;

    public override void Bake(float timer, float dt)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            Piece piece = pieces[i];
            piece.melt = Mathf.Clamp01(piece.melt + dt * 0.4f);
            piece.colour = Vector4.Lerp(piece.colour, BakedTint, Mathf.Clamp01(dt * 2f));
            piece.position.Y = 0.05f * (1f - piece.melt * 0.5f);
        }
    }

    /// <summary>A figure of the pieces' state, so the work cannot be skipped.</summary>
    public float Checksum()
    {
        float sum = 0f;
        foreach (Piece piece in pieces) sum += piece.colour.X + piece.position.Y;
        return sum;
    }
}
