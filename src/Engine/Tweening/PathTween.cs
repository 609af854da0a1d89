/*
 * Builds a path from the object's current position and the waypoints, then turns eased progress
 * into a position on it. Capture must run first: it fills the nodes and a table of cumulative
 * lengths that Measure and Apply read. Apply looks up a distance in that table, converts it to a
 * curve parameter and writes the resulting point to the local or world position.
 */
using System.Numerics;

namespace Engine.Tweening;

public enum PathType
{
    /// <summary>Straight lines between the points.</summary>
    Linear,
    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// Moves an object from where it stands, when the tween starts, through the waypoints. The eased
/// progress is measured along the path's length, so the object moves at an even speed.
/// </summary>
internal sealed class PathTween : Tweener
{
    readonly SceneObject obj;
    readonly bool local;
    readonly Vector3[] waypoints;
    readonly PathType type;
    readonly int samplesPerSegment;
    Vector3[] nodes = [];
    float[] lengths = []; // path length at each sample
    float totalLength;

    public PathTween(SceneObject obj, bool local, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int samplesPerSegment)
        : base(duration)
    {
        if (waypoints.Count == 0) throw new ArgumentException("a path needs at least one waypoint", nameof(waypoints));
        if (samplesPerSegment < 1) throw new ArgumentOutOfRangeException(nameof(samplesPerSegment), samplesPerSegment, "a path needs at least one sample per segment");
        this.obj = obj;
        this.local = local;
        this.waypoints = [.. waypoints];
        this.type = type;
        // A straight segment needs one sample: its chord is its exact length, and distance grows
        // evenly with the parameter.
        this.samplesPerSegment = type == PathType.Linear ? 1 : samplesPerSegment;
        target = obj;
    }

    int Segments => nodes.Length - 1;

    private protected override void Capture()
    {
        nodes = new Vector3[waypoints.Length + 1];
        nodes[0] = local ? obj.LocalPosition : obj.Position;
        waypoints.CopyTo(nodes, 1);
        var samples = Segments * samplesPerSegment;
        lengths = new float[samples + 1];
        var previous = nodes[0];
        for (var i = 1; i <= samples; i++)
        {
            var point = PointAt((float)i / samplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        totalLength = lengths[samples];
    }

    private protected override float Measure() => totalLength;

    private protected override void Apply(float eased, int cycle)
    {
        // Each cycle shifts the path by its start-to-end offset, so the next one begins where the
        // last ended: from x 0 to 10, cycle 2 adds 20.
        var p = PointAtLength(eased) + (nodes[^1] - nodes[0]) * cycle;
        if (local) obj.LocalPosition = p;
        else obj.Position = p;
    }

    Vector3 PointAtLength(float eased)
    {
        // Progress outside 0..1 holds at an end, and a path of zero length stays at its start.
        if (eased <= 0f || totalLength <= 0f) return nodes[0];
        if (eased >= 1f) return nodes[^1];
        var distance = eased * totalLength;
        int lo = 0, hi = lengths.Length - 1;
        // Keeps lengths[lo] <= distance < lengths[hi]. With lengths 0, 2, 6 and eased 0.5,
        // distance 3 gives lo 1 and fraction 0.25, so sample position 1.25.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        var span = lengths[hi] - lengths[lo];
        var fraction = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return PointAt((lo + fraction) / samplesPerSegment);
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: segment index plus the fraction into it.</summary>
    Vector3 PointAt(float u)
    {
        // At u == Segments the last segment is used with f = 1, keeping segment + 1 in range.
        var segment = Math.Min((int)u, Segments - 1);
        var f = u - segment;
        var p1 = nodes[segment];
        var p2 = nodes[segment + 1];
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, f);
        // An end segment lacks an outer neighbour, so one is mirrored: p1 = 0 and p2 = 4 give p0 =
        // -4.
        var p0 = segment > 0 ? nodes[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < nodes.Length ? nodes[segment + 2] : 2f * p2 - p1;
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }
}
