using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>The shipped game data on a headless engine, for benchmarks.</summary>
public sealed class BenchGame : IDisposable
{
    public BenchGame(ulong seed = 1)
    {
        Host = new HeadlessHost(seed);
        Data = GameData.Load(Host.Engine.Assets);
    }

    public HeadlessHost Host { get; }

    public GameData Data { get; }

    public void Dispose() => Host.Dispose();
}
