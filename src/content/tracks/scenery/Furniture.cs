/*
 * Walks the survey's stations and sets roadside objects along both edges, then adds the junctions,
 * the finish line and the grid marks. Nearly everything is drawn in the site's current frame, so a
 * MoveTo or MoveBeside must come before the drawing that relies on it, and a helper that moves the
 * frame leaves it moved. The shapes go into the site's shared meshes. Choices come from the site's
 * one Dice, so an added or dropped roll shifts the ones after it.
 */
namespace Kerbside.Content;

/// <summary>The close things that rush past: lamps, trees, posters, gantries, crossings and the finish line.</summary>
sealed class Furniture(Site site)
{
    /// <summary>
    /// PaintLift keeps markings 2 cm above the road, since surfaces at the same depth would
    /// flicker.
    /// </summary>
    const uint Steel = 0x59606B, RoadPaint = 0xBEBEBA;
    const float PaintLift = 0.02f;
    const int StationsPerSpan = 31;

    Survey Survey => site.Survey;
    Dice Dice => site.Dice;
    City City => site.City;

    public void Build()
    {
        for (var i = 0; i < Survey.Stations.Length; i++)
        {
            // Tunnels and the 9 m around a junction stay empty. The beat is the station's index,
            // not a count of those used, so the rhythm carries on unbroken past a gap.
            var station = Survey[i];
            if (station.District == District.Tunnel
                || site.Junctions.Any(junction => MathF.Abs(junction.Distance - station.Distance) < 9))
                continue;

            // The right side runs three beats ahead, so lamps alternate: left at stations 0, 6 and
            // 12, right at 3, 9 and 15. Spans come at stations 25, 56 and 87, where allowed.
            Line(station, i, side: -1);
            Line(station, i + 3, side: 1);
            if (i % StationsPerSpan == 25 && CanSpan(station))
                Span(station, i / StationsPerSpan);
        }

        site.Junctions.ForEach(Junction);
        FinishLine();
        // A race may run either way and its grid differs with the direction, so both grids are
        // painted.
        GridMarks(new Course(site.Route, AntiClockwise: false));
        GridMarks(new Course(site.Route, AntiClockwise: true));
    }

    void Line(Station station, int beat, int side)
    {
        site.MoveBeside(station.Pose, side, 1.1f);
        if (beat % 6 == 0)
            City.Lamp(site);
        // Bridges and viaducts get their lamps but nothing that needs ground beside the road.
        if (station.District is District.Bridge or District.Viaduct)
            return;

        if (station.District == District.Park)
            Grove(station, side);
        else if (beat % 3 == 1 && City.HasTrees(station.District))
            Plant(station.Pose.Beside(side, 3));

        // Planting has moved the frame to the tree, so it must be set again here. The shoreline is
        // given the water's height relative to the road: on a road 6 m up, that is 6 less than the
        // water level. Spectators stand on one side of a bend only, and on a straight the product
        // is 0, so none appear.
        site.MoveBeside(station.Pose, side, 3.5f);
        if (station.HasWater(side))
            City.Shoreline(site, -station.Pose.Position.Y + Survey.WaterLevel);
        else if (beat % 6 == 3 && station.Curvature * side < 0 && Dice.Chance(0.6f))
            Spectators();
    }

    /// <summary>
    /// Two separate rolls, one for a near tree and one for a larger tree farther back: about 27% of
    /// the places get neither and 22% get both.
    /// </summary>
    void Grove(Station station, int side)
    {
        if (Dice.Chance(0.45f))
            Plant(station.Pose.Beside(side, Dice.Between(3, 9)));
        if (Dice.Chance(0.5f))
            Plant(station.Pose.Beside(side, Dice.Between(14, 42), -0.3f), scale: 1.45f);
    }

    void Plant(Vector3 foot, float scale = 1)
    {
        // The given scale is varied too, so a far tree of 1.45 ends up between about 1.23 and
        // 1.74.
        site.MoveTo(foot, Dice.Next() * MathF.Tau, scale * Dice.Between(0.85f, 1.2f));
        City.Tree(site);
    }

    void Spectators()
    {
        site.Leaves.Use(site.Tiles.Crowd, glow: 0.25f).Wall(new(-9, 0.2f, -1.8f), new(9, 0.2f, -1.8f), 2, site.Tiles.Crowd);
    }

    // Nothing hangs where cars fly after a ramp, whichever way the race runs.
    bool CanSpan(Station station) =>
        station.District is not (District.Bridge or District.Park) && station.Distance < site.Route.Length - 140
        && !IsInFlight(antiClockwise: false, station.Distance)
        && !IsInFlight(antiClockwise: true, site.Route.Length - station.Distance);

    /// <summary>
    /// The distance must be measured in the course's own direction, which is why the anticlockwise
    /// caller passes the length less the distance: 2000 on a 3000 m lap becomes 1000.
    /// </summary>
    bool IsInFlight(bool antiClockwise, float distance) =>
        new Pickups(new Course(site.Route, antiClockwise)).RampFeet.Any(foot =>
            distance > foot && distance < foot + Pickups.RampRunOut);

    void Span(Station station, int number)
    {
        site.MoveTo(station.Pose.Position, station.Pose.Heading);
        var half = station.Pose.HalfWidth + 1.2f;
        // Every other span becomes an overpass if the place is built up and the road is straight
        // there and 36 m either way; otherwise it falls through to a gantry.
        if (number % 2 == 1 && station.IsBuiltUp
            && new[] { -36, 0, 36 }.All(ahead => Survey.At(station.Distance + ahead).Curvature == 0))
        {
            City.Overpass(site, half);
            return;
        }

        Gantry(half, 8);
        foreach (var x in (float[])[-5, 5])
        {
            // Picked anew for each board, so the pair can differ. Boards are centred 5 m out and
            // at most 4.2 to a side, which leaves a gap in the middle.
            var (tile, halfWidth) = number % 3 == 0 ? (Dice.Pick(City.Directions), 3.8f) : (Dice.Pick(site.Tiles.Posters), 4.2f);
            site.Fine.Use(tile, glow: 0.7f);
            foreach (var facing in (int[])[-1, 1])
            {
                // Turning both the offset and the X axis makes each panel face outwards and read
                // the right way round from its own side. At 0.7 it clears the trusses at 0.5.
                site.Fine.Panel(new(x, 9, -0.7f * facing), Vector3.UnitX * halfWidth * facing, Vector3.UnitY * 1.7f);
            }
        }
    }

    void Gantry(float half, float height)
    {
        foreach (var x in (float[])[-half, half])
            site.Plain(site.Fine, Steel).Stand(new(x, 0, 0), 0.7f, 1.1f, height + 2);
        site.Leaves.Use(site.Tiles.Truss, 0x9AA3B0);
        foreach (var z in (float[])[-0.5f, 0.5f])
            site.Leaves.Wall(new(-half, height, z), new(half, height, z), 2, site.Tiles.Truss);
    }

    void Junction(Station station)
    {
        foreach (var offset in (float[])[-9, 9])
        {
            var pose = site.Route.Line.PoseAt(station.Distance + offset);
            // Paint works in world positions, so the frame goes back to the origin; any other
            // would shift the stripes twice.
            site.MoveTo(Vector3.Zero);
            site.Plain(site.Fine, RoadPaint);
            for (var x = -10f; x <= 10; x += 1.25f)
                Paint(pose, station.Distance + offset, x, 0.62f, 4.5f);

            // Puts the light on the driver's right at the first crossing met, whichever way the
            // race runs.
            site.MoveBeside(pose, offset < 0 ? 1 : -1, 1.1f);
            TrafficLight();
        }
    }

    void Paint(RoadPose pose, float distance, float right, float width, float length)
    {
        // The far end has its own pose, so a stripe follows the road's bend and slope. The
        // distance must be the one at which the near pose was taken.
        var far = site.Route.Line.PoseAt(distance + length);
        site.Fine.Quad(
            pose.Point(right - width / 2, PaintLift), far.Point(right - width / 2, PaintLift),
            far.Point(right + width / 2, PaintLift), pose.Point(right + width / 2, PaintLift));
    }

    void TrafficLight()
    {
        site.Plain(site.Fine, Steel).Rod(Vector3.Zero, new(0, 7.4f, 0), 0.17f).Rod(new(0, 6.9f, 0), new(0, 7.3f, -8), 0.11f);
        foreach (var z in (float[])[-4.2f, -7.6f])
        {
            site.Plain(site.Fine, City.SignalPaint).Ledge(new(0, 6.2f, z), 0.45f, 0.6f, 1.6f);
            // The lamp is 0.5 wide against the box's 0.45, so it shows on both faces.
            site.Plain(site.Fine, 0x39FF9C, glow: 1.4f).Stand(new(0, 6.35f, z), 0.5f, 0.36f, 0.36f);
        }
    }

    void FinishLine()
    {
        var pose = Survey[0].Pose;
        var half = pose.HalfWidth;
        site.MoveTo(pose.Position, pose.Heading);
        site.Fine.Use(site.Tiles.Chequers);
        // Lays two panels side by side. With a half width of 10 they start at -8 and 0; the next
        // start, 8, is past the limit of 7, whose spare metre absorbs rounding.
        for (var x = -half + 2; x < half - 3; x += (2 * half - 4) / 2)
        {
            site.Fine.Panel(new(x + (half - 2) / 2, PaintLift, 0), Vector3.UnitX * (half - 2) / 2, Vector3.UnitZ);
        }

        foreach (var side in (int[])[-1, 1])
        {
            site.Plain(site.Solid, 0x1A2030).Stand(new(side * (half + 1.6f), 0, 0), 2, 2, 12.5f);
            site.Plain(site.Solid, 0xFFB020, glow: 1.2f).Stand(new(side * (half + 1.6f), 0, 0), 0.35f, 2.1f, 12.5f);
            site.Shine(new(side * 7, 8, side * 14), 0xFFF2DC, 1.1f, 34);
        }

        // The beam reaches half + 1 each way and the pylons begin at half + 0.6, so the ends sink
        // in and leave no gap.
        site.Plain(site.Solid, 0x1A2030).Ledge(new(0, 8, 0), 2 * half + 2, 1.4f, 4);
        foreach (var facing in (int[])[-1, 1])
        {
            var (left, right) = (new Vector3(-half * facing, 8, -0.75f * facing), new Vector3(half * facing, 8, -0.75f * facing));
            site.Solid.Use(site.Tiles.Chequers, glow: 0.7f).Wall(left, right, 1, site.Tiles.Chequers);
            site.Solid.Use(site.Tiles.Banners[0], glow: 0.9f)
                .Panel(new(0, 10.5f, -0.75f * facing), Vector3.UnitX * 9 * facing, Vector3.UnitY * 1.5f);
        }

        for (var step = -7; step <= 7; step++)
            Stands(step * 18);
    }

    void GridMarks(Course course)
    {
        for (var slot = 0; slot < Course.GridSlots && !site.Route.IsBare; slot++)
        {
            var pose = course.GridSlot(slot);
            site.MoveTo(pose.Position, pose.Heading);
            // The side ticks end flush with the cross line at 1.5 and overlap it slightly, which
            // closes the bracket.
            site.Plain(site.Fine, RoadPaint).Panel(new(0, PaintLift, 3), Vector3.UnitX * 1.5f, Vector3.UnitZ * 0.12f)
                .BothSides(mesh => mesh.Panel(new(1.42f, PaintLift, 2.2f), Vector3.UnitX * 0.08f, Vector3.UnitZ * 0.7f));
        }
    }

    void Stands(float distance)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.MoveBeside(site.Route.Line.PoseAt(distance + 9), side, 3.2f);
            // Holds for steps -4 to 4. Each crowd is 18 m wide and so is the step, so they join
            // into one row.
            if (MathF.Abs(distance) < 75)
                Spectators();
            site.Plain(site.Fine, Steel).Rod(new(0, 0, -2.4f), new(0, 7, -2.4f), 0.06f);
            // Even steps give multiples of 36, negative ones included, so the colours alternate.
            site.Fine.Use(site.Tiles.Pennant, distance % 36 == 0 ? 0xFFA51Fu : 0x12B8E8, glow: 0.6f)
                .Board(new(0, 5, -1.85f), Vector3.UnitZ * 0.5f, 1.9f);
        }
    }
}
