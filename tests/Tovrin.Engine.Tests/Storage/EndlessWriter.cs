namespace Tovrin.Engine.Tests.Storage;

/// <summary>The process that the store tests kill: it rewrites every key with the same rising number.</summary>
public static class EndlessWriter
{
    public const int KeyCount = 2000;

    public static void Main(string[] args)
    {
        Store.Open(args[0]);
        for (var round = Store.GetInt("key0") + 1; ; round++)
        {
            for (var i = 0; i < KeyCount; i++)
                Store.SetInt($"key{i}", round);
            Store.FlushAndWait();
            Console.WriteLine(round);
        }
    }
}
