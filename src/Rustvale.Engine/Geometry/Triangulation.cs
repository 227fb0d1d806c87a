namespace Rustvale.Engine.Geometry;

/// <summary>Cuts a polygon, convex or not, into triangles by clipping off one corner after another.</summary>
internal static class Triangulation
{
    /// <summary>The numbers of the corners, three for each triangle, running the way the polygon does.</summary>
    public static List<int> Of(Vector3[] corners, Vector3 normal)
    {
        var left = Enumerable.Range(0, corners.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            // A polygon that crosses itself may have no corner to spare; then any will do.
            var ear = 0;
            while (ear < left.Count - 1 && !IsEar(ear))
                ear++;
            triangles.AddRange(Around(ear, -1), left[ear], Around(ear, 1));
            left.RemoveAt(ear);
        }

        return triangles;

        int Around(int i, int step) => left[(i + step + left.Count) % left.Count];

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);

        bool IsEar(int i)
        {
            Vector3 a = corners[Around(i, -1)], b = corners[left[i]], c = corners[Around(i, 1)];
            if (Turn(a, b, c) <= 0)
                return false;
            foreach (var other in left)
            {
                var p = corners[other];
                if (p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0)
                    return false;
            }

            return true;
        }
    }
}
