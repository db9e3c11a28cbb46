namespace Pizza;

/// <summary>The state of a sign-in cell.</summary>
public enum SIGN_TYPE
{
    /// <summary>Claimed.</summary>
    HAVE = 0,
    /// <summary>A past day left unclaimed: it can be made up.</summary>
    RETROACTIVE = 1,
    /// <summary>A day still to come; the state a cell starts with.</summary>
    UNCLAIMED = 2,
    /// <summary>Today, unclaimed.</summary>
    RECEIVE = 3,
}
