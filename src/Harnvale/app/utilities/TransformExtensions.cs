/*
 * Wraps the place, scale and rotation properties of a node in short calls. Setters with "Local" in
 * their name, or with isLocal set, write the value relative to the parent; the other position and
 * rotation setters write the node's own properties directly. Nothing is stored here, so each call
 * reads or writes the node at once.
 */
namespace Harnvale;

/// <summary>One-line getters and setters of a node's place. "Scale" is always the local scale.</summary>
public static class TransformExtensions
{
    extension(Node node)
    {
        public Vector3 GetPosition() => node.Position;

        public float GetPosX() => node.X;

        public float GetPosY() => node.Y;

        public float GetLocalPosY() => node.LocalPosition.Y;

        // Both branches are assignments used as values, so just the chosen one runs and its result
        // is discarded.
        public void SetPosition(Vector3 position, bool isLocal = false) =>
            _ = isLocal ? node.LocalPosition = position : node.Position = position;

        public void SetPosition(float x, float y, float z) => node.Position = new Vector3(x, y, z);

        public void SetX(float x) => node.X = x;

        public void SetY(float y) => node.Y = y;

        public void SetLocalPosition(Vector3 position) => node.LocalPosition = position;

        // Reading LocalPosition yields a copy, so one axis cannot be changed in place: the copy
        // gets the new X, keeps Y and Z, and is written back whole.
        public void SetLocalX(float x) => node.LocalPosition = node.LocalPosition with { X = x };

        public void SetLocalY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };

        public void SetLocalZ(float z) => node.LocalPosition = node.LocalPosition with { Z = z };

        public Vector2 GetScale() => node.LocalScale;

        public float GetScaleX() => node.LocalScale.X;

        public float GetScaleY() => node.LocalScale.Y;

        public void SetScale(float scale) => node.Scale = scale;

        public void SetScale(Vector2 scale) => node.LocalScale = scale;

        public void SetScale(float x, float y) => node.LocalScale = new Vector2(x, y);

        public void SetScaleX(float x) => node.LocalScale = node.LocalScale with { X = x };

        public void SetScaleY(float y) => node.LocalScale = node.LocalScale with { Y = y };

        /// <summary>Angles about the three axes, from 0 to 360. A node only ever turns about z.</summary>
        public Vector3 GetRotation() => new(0, 0, Maths.Repeat(node.Rotation, 360));

        // The X and Y angles are dropped, as the node turns about z alone.
        public void SetRotation(Vector3 angles, bool isLocal = false) => node.SetRotation2D(angles.Z, isLocal);

        /// <summary>Degrees from -180 to 180.</summary>
        public float GetRotation2D(bool isLocal = false) => Maths.Repeat((isLocal ? node.LocalRotation : node.Rotation) + 180, 360) - 180;

        // The angle is passed on as given and the getters fold it: a world angle of 270 reads as
        // 270 from GetRotation and as -90 from GetRotation2D.
        public void SetRotation2D(float degrees, bool isLocal = false) =>
            _ = isLocal ? node.LocalRotation = degrees : node.Rotation = degrees;
    }
}
