namespace Pizza;

/// <summary>A topping placing tool, handed on unchanged to the placement judges.</summary>
public interface IToppinger
{
}
