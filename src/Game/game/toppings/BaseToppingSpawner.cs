using Dravon;

namespace Pizza;

/// <summary>The pool of one placing tool's pieces; it moves under the dough with its first piece, so the bake finds it there.</summary>
public class BaseToppingSpawner : Spawner
{
    /// <summary>Bake weight of one piece.</summary>
    public float weight;
    /// <summary>Pieces collected at the last <see cref="PrepareBake"/>.</summary>
    public int count;

    public virtual void PrepareBake() { }

    /// <summary>The integer part of the collected pieces' weight.</summary>
    public int GetTotalPuttedWeight() => (int)(count * weight);

    /// <summary>The one-time baked look of the pieces.</summary>
    public virtual void Bake() { }

    /// <summary>One frame of the pieces' bake.</summary>
    public virtual void Bake(float timer, float dt) { }

    public virtual void Burn() { }

    public virtual void StopBaking() { }
}
