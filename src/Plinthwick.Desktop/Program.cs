namespace Plinthwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Plinthwick.Game.GameInfo.Title);
        return args.Length >= 0 ? 0 : 1;
    }
}
