using System.Numerics;

namespace Zundo.Platform;

/// <summary>An object's world matrix and z as last worked out, kept while nothing above or at it moves.</summary>
struct WorldTransform
{
    public Matrix3x2 Matrix;
    public float Z;
}
