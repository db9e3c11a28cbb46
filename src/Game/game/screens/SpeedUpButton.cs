namespace Pizza;

/// <summary>Marks the scene control that speeds the game up; the control's own click does the speeding.</summary>
public class SpeedUpButton : Behaviour
{
}
