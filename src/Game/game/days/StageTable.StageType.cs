/*
 * Kind of a whole StageTable, kept in levelType; Copy carries it over.
 */
namespace Pizza;

public sealed partial class StageTable
{
    public enum StageType { Normal = 0, EndContent = 1 }
}
