namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Debug.Log("The window backend is not wired yet.");
        return 0;
    }
}
