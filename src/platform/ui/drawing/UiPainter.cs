/*
 * Paints the visible canvases into one shared draw list, back to front. Paint runs PaintAll, which
 * starts PaintTree at each canvas; that walk carries the alpha down and calls PaintGraphic for a
 * node's graphics before it enters the children. PaintGraphic has BuildMesh fill the shared mesh,
 * moves it to window pixels, cuts it by the open masks and adds the result to the list. PushMask
 * and PopMask must stay paired around the children, because the masks form a stack. The static
 * buffers are reused for every graphic, so painting can't be nested or run on two threads.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>Walks the canvases and turns their graphics into the draw list.</summary>
static class UiPainter
{
    const float Invisible = 0.002f;

    static readonly UiDrawList list = new();
    static readonly UiMesh mesh = new();
    /// <summary>
    /// Holds the edges of the open masks back to back; each range in masks marks the slice that
    /// belongs to one mask.
    /// </summary>
    static readonly List<HalfPlane> maskSides = [];
    static readonly List<Range> masks = [];
    static List<UiVertex> triangles = [], spare = [];

    public static UiDrawList Paint()
    {
        PaintAll();
        if (UiAtlas.Overflowed)
        {
            // Clearing the atlas voids the texture coordinates already in the list, so everything
            // is painted again. The second pass isn't checked, which limits the work to two
            // passes.
            UiAtlas.Clear();
            PaintAll();
        }
        return list;
    }

    static void PaintAll()
    {
        list.Clear();
        var canvases = Canvas.Running;
        for (int i = Math.Max(Ui.TopmostOpaque(), 0); i < canvases.Count; i++)
        {
            // PaintTree applies only the groups from the canvas's node downwards, so the alpha
            // from above has to be handed in.
            if (canvases[i] is { IsShown: true } canvas)
                PaintTree(canvas.Node, CanvasGroup.AlphaOf(canvas.Node.Parent));
        }
        PaintTree(DebugGui.Root, 1);
    }

    static void PaintTree(Node node, float alpha)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        // Alphas multiply on the way down: two nested groups of 0.04 give 0.0016, and the whole
        // branch is skipped.
        if (alpha < Invisible)
            return;

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > Invisible } graphic)
                PaintGraphic(graphic, alpha);
        }

        // The mask opens after the node's own graphics are painted, so it cuts only the children.
        var mask = node.Get<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
            PushMask(mask);
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null)
                PaintTree(child, alpha);
        }
        if (mask is not null)
            PopMask();
    }

    static void PaintGraphic(Graphic graphic, float alpha)
    {
        var node = graphic.Node;
        var toPixels = PixelMatrix(node);
        if (toPixels.GetDeterminant() == 0)
            return;
        BuildMesh(graphic, toPixels);

        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            vertex.Position = Vector2.Transform(vertex.Position, toPixels);
            vertex.Color *= new Vector4(1, 1, 1, alpha);
        }
        triangles.Clear();
        foreach (int index in mesh.Indices)
            triangles.Add(mesh.Vertices[index]);

        for (int i = 0; i < masks.Count; i++)
        {
            spare.Clear();
            // An inverting graphic is cut to the outside of the innermost mask only. With three
            // masks open, the first two still keep the inside.
            bool inside = !graphic.InvertsMask || i < masks.Count - 1;
            Clipper.Cut(CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(maskSides)[masks[i]], inside, spare);
            (triangles, spare) = (spare, triangles);
        }
        list.Add(CollectionsMarshal.AsSpan(triangles), mesh.Texture ?? UiAtlas.Texture, graphic.Material);
    }

    static void BuildMesh(Graphic graphic, Matrix3x2 toPixels)
    {
        // The node's own scale counts only in powers of two, or every frame of a pulse would paint new glyphs.
        float scale = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant())) / Canvas.PixelsPerUnit;
        mesh.Clear();
        mesh.Texture = null;
        // The rounded exponent is held to -1, 0 or 1: a scale of 1.3 counts as 1, 1.5 as 2, and 3
        // still as 2.
        mesh.PixelsPerUnit = Canvas.PixelsPerUnit * MathF.Pow(2, Math.Clamp(MathF.Round(MathF.Log2(scale)), -1, 1));
        // Mesh space has y up and the window y down, so the vertical phase is measured from the
        // next row: an origin at (10.3, 10.3) gives (0.3, 0.7).
        mesh.PixelPhase = new Vector2(toPixels.M31 - MathF.Floor(toPixels.M31), MathF.Ceiling(toPixels.M32) - toPixels.M32);
        graphic.Build(mesh);

        var components = graphic.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier modifier and Component { Enabled: true })
                modifier.Modify(mesh);
        }
    }

    static Matrix3x2 PixelMatrix(Node node)
    {
        ref readonly var world = ref node.WorldMatrix;
        float scale = Canvas.PixelsPerUnit;
        // Puts the world's origin in the middle of the window and turns y downwards. At 2 pixels
        // per unit in an 800 by 600 window, (0, 1) lands on (400, 298).
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42)
            * new Matrix3x2(scale, 0, 0, -scale, Screen.Width / 2f, Screen.Height / 2f);
    }

    static void PushMask(Mask mask)
    {
        var toPixels = PixelMatrix(mask.Node);
        var outline = mask.Shape.Outline(mask.Rect.Area);
        // The turn of y makes the determinant negative for an ordinary node too. Swapping the ends
        // of each edge keeps the mask's interior on the same side either way.
        bool mirrored = toPixels.GetDeterminant() < 0;
        int first = maskSides.Count;
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
        {
            Vector2 from = Vector2.Transform(outline[previous], toPixels), to = Vector2.Transform(outline[i], toPixels);
            // An edge of a tenth of a pixel or less has no dependable direction and is left out.
            if (Vector2.DistanceSquared(from, to) > 0.01f)
                maskSides.Add(mirrored ? HalfPlane.LeftOf(to, from) : HalfPlane.LeftOf(from, to));
        }
        if (maskSides.Count - first < 3)
            maskSides.Add(default); // a mask without area admits nothing
        masks.Add(first..maskSides.Count);
    }

    static void PopMask()
    {
        CollectionsMarshal.SetCount(maskSides, masks[^1].Start.Value);
        masks.RemoveAt(masks.Count - 1);
    }
}
