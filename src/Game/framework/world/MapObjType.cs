namespace Dravon;

/// <summary>Whether a world object lives in the 3D kitchen or is a flat 2D piece.</summary>
public enum MapObjType
{
    ThreeD = 0,
    TwoD = 1,
}
