/*
 * Counts the PrepareBake calls without running the base behaviour, so tests can check them.
 */
using Pizza;

namespace Game.Tests.Bake;

sealed class MolderProbe : CheeseMolder
{
    public int prepared;

    public override void PrepareBake() => prepared++;
}
