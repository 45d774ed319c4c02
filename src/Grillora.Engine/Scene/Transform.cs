using System.Numerics;

namespace Grillora.Engine;

public partial class Node
{
    /// <summary>The transform from this node's local space to its parent's: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Written out rather than as a product of three matrices: this runs for every node drawn and every
            // position asked, and most nodes are not turned at all.
            var scale = Scale;
            var position = Position;
            if (Rotation == 0)
                return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);
            var turn = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
            return new Matrix3x2(
                scale.X * turn.M11, scale.X * turn.M12,
                scale.Y * turn.M21, scale.Y * turn.M22,
                position.X, position.Y);
        }
    }

    /// <summary>The transform from this node's local space to the scene (design units).</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : new Vector2(float.NaN);

    /// <summary>The scene position of the node's pivot.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = Parent is null ? value : Parent.ToLocal(value);
    }

    /// <summary>The scene-space bounds of the node's rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            var a = Vector2.Transform(new Vector2(r.Left, r.Top), m);
            var b = Vector2.Transform(new Vector2(r.Right, r.Top), m);
            var c = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
            var d = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    int frameStamp = -1;
    Matrix3x2 frameWorld;
    float frameAlpha;

    /// <summary>The world matrix and alpha for one drawn frame, worked out once per node however many children ask.</summary>
    internal (Matrix3x2 World, float Alpha) ForFrame(int frame)
    {
        if (frameStamp == frame)
            return (frameWorld, frameAlpha);
        if (Parent is null)
        {
            frameWorld = LocalMatrix;
            frameAlpha = Alpha;
        }
        else
        {
            var (world, alpha) = Parent.ForFrame(frame);
            frameWorld = LocalMatrix * world;
            frameAlpha = Alpha * alpha;
        }
        frameStamp = frame;
        return (frameWorld, frameAlpha);
    }

    /// <summary>The product of the alphas up the tree.</summary>
    public float WorldAlpha => Parent is null ? Alpha : Alpha * Parent.WorldAlpha;

    internal int EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? 0;
}

/// <summary>An axis-aligned rectangle in design units.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public bool Contains(Rect r) => r.Left >= Left - 0.01f && r.Right <= Right + 0.01f && r.Top >= Top - 0.01f && r.Bottom <= Bottom + 0.01f;

    public bool Intersects(Rect r) => r.Left < Right && r.Right > Left && r.Top < Bottom && r.Bottom > Top;

    public Rect Inflate(float by) => new(X - by, Y - by, Width + by * 2, Height + by * 2);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
}
