namespace Pizza;

/// <summary>The dough every cooking step works on.</summary>
public class BaseDough : Behaviour
{
    public virtual void UpdateMesh(Mesh mesh) { }
}
