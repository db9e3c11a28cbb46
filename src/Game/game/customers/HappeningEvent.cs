namespace Pizza;

/// <summary>The special customer of a day.</summary>
public enum HappeningEvent { None = 0, Chest = 1, Vip = 2, Skin = 3 }
