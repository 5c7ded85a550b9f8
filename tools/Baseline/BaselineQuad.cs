using System.Numerics;
using Raylib_cs;

namespace WordSplash.Baseline;

/// <summary>One textured quad in world space, corners from the bottom left round anticlockwise.</summary>
internal readonly record struct BaselineQuad(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, uint Texture, Color Color, Rectangle Uv);
