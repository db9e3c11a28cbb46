namespace Kitchen.Bench;

/// <summary>The parts of an order whose frames are counted apart.</summary>
public enum Part
{
    /// <summary>The customer waits at the counter with the order shown; nothing else moves.</summary>
    Idle,
    /// <summary>From the start button to the stretch's next button, the drags included.</summary>
    Stretch,
    /// <summary>The topping step's stand-in and the carry into the oven.</summary>
    ToOven,
    /// <summary>The oven's clock running, gauge and baked look, up to the take-out.</summary>
    Bake,
    /// <summary>The level-clear screen, the box, the payment, the walk away.</summary>
    HandOver,
    /// <summary>The next customer walking up and ordering.</summary>
    NextCustomer,
}
