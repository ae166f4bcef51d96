/*
 * Checks meshes, materials, cameras, sightlines, particles and textures by reading their data
 * back, not by looking at a drawn picture. The mesh tests take indices three at a time and rest on
 * the winding: the cross product of two edges gives the way a triangle faces, and signed volumes
 * or areas add up to the expected size. Solids and joins are tables of cases whose keys alone are
 * handed to the theories. The texture tests play the part of the device: they take changes with
 * TryTakeChange and then call CopiedToDevice.
 */
using SkiaSharp;

namespace Kerbside.Tests;

public class GraphicsTests
{
    /// <summary>
    /// An L of area 3, a 2 by 1 foot with a 1 by 1 square on it. Extruded from 1 to -1 it has a
    /// volume of 3 * 2 = 6.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The volumes are worked out by hand: box 1 * 2 * 3; two beams of 2 * 0.5 * 0.5 each; sphere
    /// 4/3 pi; cone pi * 3 / 3; tube pi * 2. With 96 sides the round ones come within the tolerance
    /// of 0.02.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new(5, 1, 2), new(1, 2, 3)), 6),
        ["mirrored beams"] = (mesh => mesh.BothSides(side => side.Beam(new(1, 0, 0), new(1, 2, 0), 0.5f)), 1),
        ["sphere"] = (mesh => mesh.Sphere(new(1, 2, 3), 1, 96), 4.189f),
        ["cone"] = (mesh => mesh.Cylinder(new(1, 0, 0), new(1, 0, -3), 1, 0, 96), 3.142f),
        ["concave extrusion"] = (mesh => mesh.Extrude(Ell, 1, -1), 6),
        ["tube"] = (mesh => mesh.Tube([new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], 1, 96, caps: true), 6.283f),
    };

    /// <summary>
    /// Only the names go to the runner; the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory, MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        var mesh = new Mesh(name, Solids[name].Build);
        var volume = 0f;
        foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            // The signed volume of the tetrahedron between the origin and this triangle. Over a
            // closed surface wound outward these add up to the volume inside, wherever the solid
            // stands; a triangle wound the other way takes its part off.
            volume += Vector3.Dot(corners[0].Position, facing) / 6;
            // 0.9 allows about 25 degrees between the smooth normal of a round solid and its flat
            // triangle.
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, facing.Normalized) > 0.9f));
        }
        Assert.Equal(Solids[name].Volume, volume, 0.02f);
    }

    /// <summary>Two squares side by side, built apart: the second is given as its corners are moved by the case.</summary>
    static readonly Dictionary<string, (Func<Vertex, Vertex> Second, int Vertices, int Triangles)> Joins = new()
    {
        ["rounding apart"] = (corner => corner with { Position = corner.Position + new Vector3(3e-6f, -2e-6f, 0) }, 6, 4),
        ["a normal turned by rounding"] = (corner => corner with { Normal = Vector3.Normalize(new(3e-4f, 0, -1)) }, 6, 4),
        ["a normal turned by a degree"] = (corner => corner with { Normal = Vector3.Normalize(new(0.0175f, 0, -1)) }, 8, 4),
        ["another uv"] = (corner => corner with { Uv = corner.Uv + new Vector2(0.01f, 0) }, 8, 4),
        ["another colour"] = (corner => corner with { Color = Color.Red }, 8, 4),
        ["another gloss"] = (corner => corner with { Gloss = 0.5f }, 8, 4),
    };

    public static TheoryData<string> JoinNames => [.. Joins.Keys];

    [Theory, MemberData(nameof(JoinNames))]
    public void Welding_joins_the_corners_that_only_rounding_keeps_apart(string name)
    {
        var (second, vertices, triangles) = Joins[name];
        var mesh = new MeshBuilder();
        // The squares cover x from 0 to 1 and from 1 to 2, so two corners of each lie on the
        // shared edge. Only the second square is changed by the case.
        foreach (float x in new[] { 0f, 1f })
        {
            int first = mesh.VertexCount;
            // In this order the triangles face -Z, like the normal that the corners are given.
            foreach (var (across, up) in new[] { (0, 0), (0, 1), (1, 1), (1, 0) })
            {
                var corner = new Vertex(new(x + across, up, 0), -Vector3.UnitZ, new Vector2(x + across, up) / 4, Color.White);
                mesh.AddVertex(x == 0 ? corner : second(corner));
            }
            mesh.AddQuad(first, first + 1, first + 2, first + 3);
        }
        // Taken before welding and compared exactly afterwards, so welding may not shift the
        // outline.
        var drawn = mesh.ToMesh().Bounds;

        mesh.Weld();

        // Eight corners go in, and six are left when both pairs on the shared edge join. A normal
        // off by 0.0003 still joins; one off by 0.0175, or a different uv, colour or gloss, keeps
        // all eight.
        Assert.Equal((vertices, triangles), (mesh.VertexCount, mesh.TriangleCount));
        Assert.Equal(drawn, mesh.ToMesh().Bounds);
        foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
            Assert.True(Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position).Z < 0);
    }

    [Fact]
    public void Welding_drops_the_triangles_that_close_up_and_keeps_a_solid_closed()
    {
        var mesh = new MeshBuilder().Box(new(5, 1, 2), new(1, 2, 3));
        // These two are 2e-5 apart and weld into one, so the triangle built on them has only two
        // different corners left and must go.
        int sliver = mesh.AddVertex(new(0, 0, 0), Vector3.UnitY), near = mesh.AddVertex(new(0, 0, 2e-5f), Vector3.UnitY);
        mesh.AddTriangle(sliver, near, mesh.AddVertex(new(1, 0, 0), Vector3.UnitY));

        mesh.Weld();

        // A box keeps four corners for each of its six faces, as the normals differ at the edges.
        // 24 also shows that the corners of the dropped triangle went with it.
        Assert.Equal((24, 12), (mesh.VertexCount, mesh.TriangleCount));
        var corners = mesh.Vertices.ToArray();
        float volume = mesh.Indices.ToArray().Select(index => corners[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 6);
        Assert.Equal(6, volume, 0.001f);
    }

    [Fact]
    public void Clustering_coarsens_a_solid_to_about_its_shape_and_colour_with_no_triangle_folded_turned_or_repeated()
    {
        var fine = new Mesh("Ball", mesh => mesh.Paint(Color.Red).Sphere(new(1, 2, 3), 1, 96));

        var coarse = new MeshBuilder().Paint(new Color(0.5f, 1, 1)).AppendClustered(fine, 0.25f).ToMesh();

        // The lower bound rules out a ball that has collapsed, the upper one asks for at least ten
        // times fewer triangles.
        Assert.InRange(coarse.TriangleCount, 100, fine.TriangleCount / 10);
        Assert.InRange(Vector3.Distance(fine.Bounds.Center, coarse.Bounds.Center), 0, 0.05f);
        // The builder's paint multiplies the colour of the source: (0.5, 1, 1) times red (1, 0, 0)
        // is (0.5, 0, 0).
        Assert.All(coarse.Vertices.ToArray(), vertex => Assert.True(
            Vector4.Distance(new(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A), new(0.5f, 0, 0, 1)) < 1e-5f));
        var corners = coarse.Indices.ToArray().Select(index => coarse.Vertices[index].Position).Chunk(3).ToList();
        // (1, 2, 3) is the centre of the ball. The product is positive for a triangle facing away
        // from it, zero for one folded flat and negative for one turned inward.
        Assert.All(corners, triangle => Assert.True(
            Vector3.Dot(Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]), triangle[0] - new Vector3(1, 2, 3)) > 0));
        // The corners are sorted before they are written out, so the same three count as a repeat
        // in whatever order they are drawn.
        var shapes = corners.Select(triangle => string.Join(" ", triangle.OrderBy(p => p.X).ThenBy(p => p.Y).ThenBy(p => p.Z)));
        Assert.Equal(corners.Count, shapes.Distinct().Count());
        float volume = corners.Sum(triangle => Vector3.Dot(triangle[0], Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0])) / 6);
        Assert.Equal(4.189f, volume, 0.4f);
    }

    [Fact]
    public void A_round_panel_is_a_panel_with_the_corners_beyond_its_circle_cut_off()
    {
        // The half sides are 2 and 1 long, so mixing up the two axes would show. Across divides
        // the lengths out, and on both axes the panel then runs from -1 to 1.
        var (center, right, up) = (new Vector3(1, 2, 3), new Vector3(0, 0, 2), new Vector3(0, 1, 0));
        var square = new MeshBuilder().Panel(center, right, up).ToMesh();
        var octagon = new MeshBuilder().RoundPanel(center, right, up).ToMesh();

        // Each corner has the uv that the panel gives its place, and faces the same way.
        (float X, float Y) Across(Vector3 place) => (Vector3.Dot(place - center, right) / right.LengthSquared(),
            Vector3.Dot(place - center, up) / up.LengthSquared());
        // Takes the uv of the vertex nearest to the given place, so it does not depend on the
        // order of the panel's vertices.
        Vector2 UvAt(Mesh mesh, (float X, float Y) at) => mesh.Vertices.ToArray()
            .OrderBy(vertex => MathF.Abs(Across(vertex.Position).X - at.X) + MathF.Abs(Across(vertex.Position).Y - at.Y)).First().Uv;
        var (uvLeft, uvRight) = (UvAt(square, (-1, -1)), UvAt(square, (1, 1)));
        foreach (var vertex in octagon.Vertices)
        {
            var (x, y) = Across(vertex.Position);
            // The larger of the two coordinates is 1 on the rim of the panel, so no vertex lies
            // inside it or beyond it.
            Assert.InRange(MathF.Max(MathF.Abs(x), MathF.Abs(y)), 0.99f, 1.0001f);
            // Moves the place from -1..1 to 0..1 and blends between the uvs of two opposite
            // corners of the plain panel.
            Assert.True(Vector2.Distance(uvLeft + (uvRight - uvLeft) * new Vector2((x + 1) / 2, (y + 1) / 2),
                vertex.Uv) < 1e-4f);
            Assert.True(Vector3.Dot(vertex.Normal, square.Vertices[0].Normal) > 0.99f);
        }

        // It holds the whole circle that touches the sides, with no corner of the panel beyond it, and is drawn the same way round.
        var corners = octagon.Indices.ToArray().Select(index => Across(octagon.Vertices[index].Position)).Chunk(3).ToList();
        // Eight corners without one in the middle make 8 - 2 = 6 triangles.
        Assert.Equal(6, corners.Count);
        // Half the cross product of two edges, whose sign tells which way round the triangle is
        // drawn.
        float area = corners.Sum(t => ((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[2].X - t[0].X) * (t[1].Y - t[0].Y)) / 2);
        var squareArea = square.Indices.ToArray().Select(index => Across(square.Vertices[index].Position)).Chunk(3)
            .Sum(t => ((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[2].X - t[0].X) * (t[1].Y - t[0].Y)) / 2);
        // The square has an area of 4. Each corner cut off is a right triangle with legs of 2 -
        // sqrt(2), about 0.586, and the four together take away 0.686, leaving about 3.314.
        Assert.Equal(4 - 2 * MathF.Pow(2 - MathF.Sqrt(2), 2), MathF.Abs(area), 0.001f);
        Assert.Equal(MathF.Sign(squareArea), MathF.Sign(area));
        var outline = octagon.Vertices.ToArray().Select(vertex => Across(vertex.Position)).ToArray();
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            // The distance from the centre to the line through two neighbouring vertices. A reach
            // of 1 means that the side touches the circle without cutting into it. This needs the
            // vertices to be stored in order round the outline.
            float reach = MathF.Abs(a.X * b.Y - b.X * a.Y) / MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
            Assert.InRange(reach, 0.999f, 1.0001f);
        }
    }

    [Fact]
    public void Only_a_mesh_that_gives_up_its_geometry_forgets_it_and_then_keeps_its_size_and_bounds()
    {
        // Two equal boxes that differ only in KeepsGeometry, so the counts of one can be checked
        // against the other.
        Mesh Box(bool keeps) => new MeshBuilder().Box(new(5, 1, 2), new(1, 2, 3)).WriteTo(new Mesh { KeepsGeometry = keeps });
        var (kept, drawnOnly) = (Box(keeps: true), Box(keeps: false));
        var (corners, triangles, bounds, version) =
            (kept.Vertices.Length, drawnOnly.TriangleCount, drawnOnly.Bounds, drawnOnly.Version);

        kept.ForgetGeometry();
        drawnOnly.ForgetGeometry();

        Assert.Equal((false, corners), (kept.IsForgotten, kept.Vertices.Length));
        Assert.Equal((true, 0, 0), (drawnOnly.IsForgotten, drawnOnly.Vertices.Length, drawnOnly.Indices.Length));
        // The size, bounds and version must survive without the vertices, and forgetting must not
        // count as a change.
        Assert.Equal((triangles, bounds, version), (drawnOnly.TriangleCount, drawnOnly.Bounds, drawnOnly.Version));

        // Writing to the mesh again ends the forgotten state. Any box has the same number of
        // triangles, so the earlier count still holds.
        new MeshBuilder().Box(new(0, 0, 0), new(1, 1, 1)).WriteTo(drawnOnly);
        Assert.Equal((false, triangles), (drawnOnly.IsForgotten, drawnOnly.TriangleCount));
    }

    [Fact]
    public void A_change_to_one_renderers_material_reaches_neither_its_neighbour_nor_its_clone() => Play.InEngine(_ =>
    {
        var shared = new Material(Shaders.Lit);
        var (first, neighbour) = (new MeshRenderer(material: shared), new MeshRenderer(material: shared));
        Node.Spawn("First", first);
        first.Material.Color = Color.Red;
        var clone = first.Node.Clone().Require<MeshRenderer>();
        // Changed after cloning: a clone that shared the material would turn blue here, and the
        // neighbour would already have turned red.
        first.Material.Color = Color.Blue;

        Assert.Equal([Color.White, Color.Red], [neighbour.Material.Color, clone.Material.Color]);
    });

    [Fact]
    public void A_camera_maps_the_world_to_the_screen_and_back_and_culls_what_is_behind_it() => Play.InEngine(_ =>
    {
        var camera = new Camera { FieldOfView = 90 };
        Scenes.Add(new Node("Camera", camera) { Position = new(0, 1, 0), EulerAngles = new(0, 90, 0) });
        // From the eye at (0, 1, 0), turned to look along X, this is 10 ahead, 5 up and 5 to the
        // right, as the right is now -Z.
        var aheadRightAndUp = new Vector3(10, 6, -5);

        // With a field of view of 90 the half height at a distance of 10 is 10, so 5 is half of
        // the 360 pixels from the centre (640, 360) to the edge: 180 both ways. The third number
        // is the distance ahead.
        Assert.True(Vector3.Distance(new(640 + 180, 360 + 180, 10), camera.WorldToScreen(aheadRightAndUp)) < 0.01f);
        Assert.True(Vector3.Distance(aheadRightAndUp, camera.ScreenToWorld(new(820, 540, 10))) < 0.01f);
        Assert.True(Frustum.Of(camera.View).Touches(Bounds.Around(aheadRightAndUp, Vector3.One)));
        // The mirrored point has X at -10, which is behind the camera.
        Assert.False(Frustum.Of(camera.View).Touches(Bounds.Around(-aheadRightAndUp, Vector3.One)));
    });

    [Fact]
    public void Sightlines_hide_a_member_only_from_a_region_that_cannot_see_it_and_only_while_they_run() => Play.InEngine(_ =>
    {
        var (near, far, free) = (new MeshRenderer(), new MeshRenderer(), new MeshRenderer());
        // Z from 0 to 5 is region 0, from 5 to 10 region 1, and anything else -1, no region. The
        // table has a row for each region and a column for each member: region 0 sees near but not
        // far, region 1 sees both.
        var lines = new Sightlines([near, far], eye => eye.Z is >= 0 and < 10 ? (int)(eye.Z / 5) : -1,
            [[true, false], [true, true]]);
        var holder = new Node("City", lines);
        var perspective = View.Perspective(60, 1, 0.3f, 1000);
        View From(float z, bool orthographic = false) =>
            new(new(0, 1, z), Quaternion.Identity, orthographic ? View.Orthographic(5, 1, 0.3f, 1000) : perspective);

        Assert.False(far.IsHiddenFrom(From(2)), "Sightlines that are not in the scene hide nothing.");
        Scenes.Add(holder);
        // Far is hidden only from region 0 in perspective. Region 1 sees it, an eye at 12 is in no
        // region, and an orthographic view hides nothing even from region 0. Free is not a member
        // and stays visible throughout.
        Assert.Equal(
            [(false, true, false), (false, false, false), (false, false, false), (false, false, false)],
            (IEnumerable<(bool, bool, bool)>)[.. new[] { From(2), From(7), From(12), From(2, orthographic: true) }
                .Select(view => (near.IsHiddenFrom(view), far.IsHiddenFrom(view), free.IsHiddenFrom(view)))]);

        holder.Active = false;
        Assert.False(far.IsHiddenFrom(From(2)));
        // A row needs one entry for each member; here there are two for one.
        Assert.Throws<ArgumentException>(() => new Sightlines([near], _ => 0, [[true, true]]));
    });

    [Fact]
    public void Particles_stay_alive_until_the_last_would_have_died_also_without_a_window() => Play.InEngine(game =>
    {
        var smoke = new ParticleSystem { Rate = 30, Lifetime = 1 };
        var flash = new ParticleSystem { Looping = false, Duration = 0.1f, Burst = 5, Lifetime = 0.3f };
        // The smoke is a child of the flash, so the state of the flash has to take the smoke into
        // account.
        Node.Spawn("Explosion", flash, new Node("Smoke", smoke));

        game.RunFor(2);
        // The flash's own particles are gone after at most 0.1 + 0.3 s, so at 2 s only the smoke
        // below it can keep it alive.
        Assert.True(flash is { IsPlaying: false, IsAlive: true });
        // Stopping reaches the child too. The last smoke starts at about 2 s and lives for 1 s, so
        // it is still there at 2.8 s and gone by 3.1 s.
        flash.Stop();
        game.RunFor(0.8f);
        Assert.True(flash.IsAlive);
        game.RunFor(0.3f);
        Assert.False(flash.IsAlive);
    });

    [Fact]
    public void A_picture_survives_encoding_and_other_bytes_decode_to_nothing()
    {
        var file = Texture.FromFunction(4, 2, (_, v) => v < 0.5f ? Color.Red : Color.Blue).EncodePng();

        // Row 1 is the lower half of v and blue, so a picture that came back upside down would
        // give red.
        Assert.Equal(Color.Blue, Texture.Decode(file)!.GetPixel(3, 1));
        Assert.Null(Texture.Decode([1, 2, 3]));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void A_texture_that_keeps_no_copy_gives_its_pixels_up_to_the_device_and_then_hands_over_each_region_alone()
    {
        var texture = new Texture(64, 32) { KeepsNoCopy = true };
        PaintAndCopy(texture);
        Assert.True(texture.IsOnDeviceOnly);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels.Length);

        // Red in the region's first column, and blue that runs on past its right edge.
        texture.Paint(SKRectI.Create(10, 20, 3, 2), canvas =>
        {
            canvas.DrawRect(10, 20, 1, 2, new SKPaint { Color = SKColors.Red });
            // Starts two rows above the region and ends far to its right, so both overhangs have
            // to be clipped away.
            canvas.DrawRect(11, 18, 30, 10, new SKPaint { Color = SKColors.Blue });
        });
        // Sticks out of the 64 by 32 texture, so only 2 by 2 pixels of it are left.
        texture.Paint(SKRectI.Create(62, 30, 8, 8), canvas => canvas.Clear(SKColors.White));

        // Changes come out one for each Paint, in the order they were painted, and are not merged
        // into one large region.
        Assert.True(texture.TryTakeChange(out var region));
        Assert.Equal(SKRectI.Create(10, 20, 3, 2), region.Region);
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        // Two rows of three pixels at four bytes each, packed without the gaps that rows of the
        // full texture width would leave.
        Assert.Equal<byte[]>([.. red, .. blue, .. blue, .. red, .. blue, .. blue], region.Source.ToArray());
        Assert.True(texture.TryTakeChange(out var corner));
        // 2 * 2 pixels * 4 bytes = 16.
        Assert.Equal((SKRectI.Create(62, 30, 2, 2), 16), (corner.Region, corner.Source.Length));
        Assert.False(texture.TryTakeChange(out _));

        // Other textures keep what cannot be made again.
        var kept = new Texture(4, 4);
        PaintAndCopy(kept);
        var remade = Texture.FromFunction(4, 4, (_, _) => Color.Red);
        remade.CopiedToDevice();
        // Pixel (3, 3) lies in the rows that PaintAndCopy made white; both textures can still be
        // read after the copy.
        Assert.Equal((Color.White, Color.Red), (kept.GetPixel(3, 3), remade.GetPixel(0, 0)));
        Assert.False(kept.IsOnDeviceOnly || remade.IsOnDeviceOnly);
    }

    /// <summary>Paints three rows white, takes them as the device would, and hands the whole texture over.</summary>
    static void PaintAndCopy(Texture texture)
    {
        // Only four pixels across are painted, yet the region taken spans the texture's full
        // width: with pixels still held, a change is handed over in whole rows.
        texture.Paint(SKRectI.Create(0, 1, 4, 3), canvas => canvas.Clear(SKColors.White));
        Assert.True(texture.TryTakeChange(out var rows));
        Assert.Equal(SKRectI.Create(0, 1, texture.Width, 3), rows.Region);
        // The source is a view into the texture's own pixels and not a copy. It begins at row 1,
        // one row of width * 4 bytes in, hence the offset of 0 from the slice.
        Assert.True(rows.Source.Overlaps(texture.Pixels.Slice(texture.Width * 4, texture.Width * 4 * 3), out int offset));
        Assert.Equal((0, texture.Width * 4 * 3), (offset, rows.Source.Length));
        texture.CopiedToDevice();
        Assert.False(texture.TryTakeChange(out _));
    }
}
