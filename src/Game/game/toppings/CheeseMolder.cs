namespace Pizza;

/// <summary>The cheese mould the dough carries while cheese bakes.</summary>
public class CheeseMolder : Behaviour
{
}
