using System.Collections;

namespace Game.Tests.Framework.UI;

/// <summary>Runs a routine of a test and tells when it has ended.</summary>
public sealed class RoutineProbe : Behaviour
{
    public bool Done { get; private set; }

    public void Run(IEnumerator routine) => StartCoroutine(Wrap(routine));

    IEnumerator Wrap(IEnumerator routine)
    {
        yield return StartCoroutine(routine);
        Done = true;
    }
}
