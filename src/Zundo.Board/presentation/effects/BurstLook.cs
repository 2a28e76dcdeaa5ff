using Zundo.Platform;

namespace Zundo;

/// <summary>How a <see cref="ParticleBurst"/> looks: its picture, how many, how fast, how long.</summary>
public readonly record struct BurstLook(Picture? Picture, int Count, float Speed, float Size, float Life, float Gravity, float Spin, int Order, bool AlongFlight);
