namespace Dravon;

/// <summary>Which screen side normalises touch positions, for both axes alike.</summary>
public enum AdaptRatio
{
    Height = 0,
    Width = 1,
}
