/*
 * Paints the turning rays behind the ad card's treat: the card's Update sets Spin from the
 * unscaled clock, so they turn while the game stands still, and Draw lays a glow and then the rays
 * over it.
 */
using Grillora.Engine;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Game.Online.Ads;

// The ad card's own drawing.
public sealed partial class AdCard
{
    /// <summary>Warm rays turning behind the treat, drawn rather than pictured so they can spin smoothly.</summary>
    sealed class Sunburst : Node
    {
        const int Rays = 14;

        /// <summary>How far the rays have turned, in radians.</summary>
        public float Spin { get; set; }

        protected override void Draw(DrawContext dc)
        {
            var canvas = dc.Canvas;
            // Wider than half the box, so the clip below cuts the glow and rays at its edges: at
            // 560 by 250, r is 308 against half-sizes of 280 and 125.
            var r = Size.X * 0.55f;
            canvas.Save();
            canvas.ClipRect(new SKRect(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2));
            using var glow = SKShader.CreateRadialGradient(SKPoint.Empty, r,
                [new SKColor(0xff, 0xf0, 0xb0), new SKColor(0xff, 0xc8, 0x5a, 0x00)], SKShaderTileMode.Clamp);
            var back = dc.FreshPaint(SKColors.White);
            back.Shader = glow;
            canvas.DrawCircle(0, 0, r, back);
            var ray = dc.FreshPaint(new SKColor(0xff, 0xd5, 0x4a, 0x70));
            var builder = new SKPathBuilder();
            for (var i = 0; i < Rays; i++)
            {
                // With 14 rays the centres stand about 0.449 radians apart and each wedge spans
                // 0.18, leaving gaps of about 0.27.
                var a = Spin + i * MathF.Tau / Rays;
                builder.MoveTo(0, 0);
                builder.LineTo(r * MathF.Cos(a - 0.09f), r * MathF.Sin(a - 0.09f));
                builder.LineTo(r * MathF.Cos(a + 0.09f), r * MathF.Sin(a + 0.09f));
                builder.Close();
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, ray);
            // Lifts the clip so that it does not cut what is drawn next on this canvas.
            canvas.Restore();
        }
    }
}
