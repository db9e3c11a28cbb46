namespace Pizza;

/// <summary>The names of the recipe-table pizzas a special customer orders.</summary>
public enum RecipeName
{
    TomatoGreenPepper = 0,
    HalfPepperoni = 1,
    MushroomShrimp = 2,
    MozzaBasil = 3,
    SausageGreenPepperSriracha = 4,
    HalfAndHalfTomatoGeno = 5,
    Geno1 = 6,
    Geno2 = 7,
    HeartPepperoni = 8,
    HalfMushTomato = 9,
    MozzarellaBasil = 10,
    SquareGreenPepper = 11,
    RectangleOnion = 12,
    TripleSauce = 13,
}
