namespace Engine.RaylibBackend;

/// <summary>
/// Leaves out of a UI pass the parts of quads that a later opaque quad paints over. An upright
/// rectangle of one opaque plain colour sets every pixel it lights (within its clip) whatever was
/// there, so under it:
/// - an upright quad that lies wholly inside it is left out;
/// - an upright quad of one flat colour is cut down to the bands outside it.
/// The rasteriser lights a pixel of an upright rectangle when the pixel's centre lies in it, one
/// edge of each axis in and the other out, the same for every rectangle; a band shares the
/// covering quad's edge coordinates exactly, so it lights exactly the pixels of the quad the
/// cover does not, once each, with the colour it had. The picture stays the same to the bit.
/// Only large covers count, and only a few of them, so the pass stays cheap.
/// </summary>
internal sealed class QuadCover
{
    // A cover must hide this many pixels to be worth testing against, and a cut this many to be worth its extra quads.
    const float MinCoverArea = 4096f, MinCutArea = 512f;
    const int MaxCovers = 16, MaxPieces = 8;

    struct Box
    {
        public float xMin, yMin, xMax, yMax;

        public Box(float xMin, float yMin, float xMax, float yMax)
        {
            this.xMin = xMin;
            this.yMin = yMin;
            this.xMax = xMax;
            this.yMax = yMax;
        }

        public readonly float Area => MathF.Max(0f, xMax - xMin) * MathF.Max(0f, yMax - yMin);
        public readonly bool Within(in Box other) => xMin >= other.xMin && yMin >= other.yMin && xMax <= other.xMax && yMax <= other.yMax;
        public readonly Box Cut(in Box other) =>
            new(MathF.Max(xMin, other.xMin), MathF.Max(yMin, other.yMin), MathF.Min(xMax, other.xMax), MathF.Min(yMax, other.yMax));
    }

    readonly Box[] covers = new Box[MaxCovers];
    readonly Box[] pieces = new Box[MaxPieces];
    int coverCount, nextCover, pieceCount;

    /// <summary>
    /// Writes the quads that still show, in their order, to the end of <paramref name="into"/> and
    /// returns the index of the first quad written; <paramref name="firstOf"/>[i] becomes the index
    /// there of the first quad written for quad i or after it (so <paramref name="count"/> maps to
    /// the end). Never writes more quads than <paramref name="into"/> holds.
    /// </summary>
    public int Apply(ReadOnlySpan<WindowVertex> vertices, ReadOnlySpan<QuadShape> shapes, int count, Span<WindowVertex> into, Span<int> firstOf)
    {
        coverCount = 0;
        nextCover = 0;
        int at = into.Length / 4;
        firstOf[count] = at;
        // From the last quad drawn to the first, so every cover collected so far is drawn later than the quad at hand.
        for (int q = count - 1; q >= 0; q--)
        {
            ref readonly var shape = ref shapes[q];
            var quad = vertices.Slice(q * 4, 4);
            if (!shape.upright || !CutByCovers(shape)) at = Write(quad, into, at);
            else if (at - pieceCount < q) at = Write(quad, into, at); // no room left for the bands and the quads before them
            else
                for (int p = 0; p < pieceCount; p++) at = WriteBand(quad, shape, pieces[p], into, at);
            firstOf[q] = at;
            if (shape.upright && shape.opaque) AddCover(new Box(shape.xMin, shape.yMin, shape.xMax, shape.yMax).Cut(
                new Box(shape.clipXMin, shape.clipYMin, shape.clipXMax, shape.clipYMax)));
        }
        return at;
    }

    // Cuts the quad by the covers into pieces; false when nothing was cut.
    bool CutByCovers(in QuadShape shape)
    {
        pieceCount = 1;
        pieces[0] = new Box(shape.xMin, shape.yMin, shape.xMax, shape.yMax);
        bool cut = false;
        for (int c = 0; c < coverCount; c++)
        {
            ref readonly var cover = ref covers[c];
            for (int p = pieceCount - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (piece.Within(cover))
                {
                    pieces[p] = pieces[--pieceCount];
                    cut = true;
                }
                else if (shape.flat && piece.Cut(cover).Area >= MinCutArea && pieceCount + 3 <= MaxPieces)
                {
                    pieces[p] = pieces[--pieceCount];
                    AddBands(piece, cover);
                    cut = true;
                }
            }
            if (pieceCount == 0) break;
        }
        return cut;
    }

    // The piece less the cover, as up to four bands: above, below, then left and right between them.
    void AddBands(in Box piece, in Box cover)
    {
        float top = MathF.Max(piece.yMin, cover.yMin), bottom = MathF.Min(piece.yMax, cover.yMax);
        AddPiece(new Box(piece.xMin, piece.yMin, piece.xMax, top));
        AddPiece(new Box(piece.xMin, bottom, piece.xMax, piece.yMax));
        AddPiece(new Box(piece.xMin, top, MathF.Max(piece.xMin, cover.xMin), bottom));
        AddPiece(new Box(MathF.Min(piece.xMax, cover.xMax), top, piece.xMax, bottom));
    }

    void AddPiece(in Box band)
    {
        if (band.xMax > band.xMin && band.yMax > band.yMin) pieces[pieceCount++] = band;
    }

    void AddCover(in Box cover)
    {
        if (cover.Area < MinCoverArea) return;
        covers[nextCover] = cover;
        nextCover = (nextCover + 1) % MaxCovers;
        coverCount = Math.Min(coverCount + 1, MaxCovers);
    }

    static int Write(ReadOnlySpan<WindowVertex> quad, Span<WindowVertex> into, int at)
    {
        quad.CopyTo(into.Slice(--at * 4, 4));
        return at;
    }

    // The quad's own corners moved to the band's edges, each corner keeping its side, so the winding and the diagonal stay as they were.
    static int WriteBand(ReadOnlySpan<WindowVertex> quad, in QuadShape shape, in Box band, Span<WindowVertex> into, int at)
    {
        var to = into.Slice(--at * 4, 4);
        for (int i = 0; i < 4; i++)
        {
            var vertex = quad[i];
            vertex.position.X = vertex.position.X == shape.xMin ? band.xMin : band.xMax;
            vertex.position.Y = vertex.position.Y == shape.yMin ? band.yMin : band.yMax;
            to[i] = vertex;
        }
        return at;
    }
}
