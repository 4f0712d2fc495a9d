namespace Creakwood.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Creakwood: the app shell is not built yet.");
        return args.Length == 0 ? 0 : 2;
    }
}
