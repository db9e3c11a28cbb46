namespace Dravon;

/// <summary>The kinds of spawner tables; each value also names its table asset.</summary>
public enum SpawnerType
{
    MapObject = 0,
    Effect = 1,
    Scene = 2,
}
