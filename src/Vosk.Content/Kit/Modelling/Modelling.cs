namespace Vosk.Content;

/// <summary>Puts models and lights on nodes. Each gets a child node of its own, on its parent's layer.</summary>
public static class Modelling
{
    extension(Node node)
    {
        /// <summary>Draws a shape, with a material of its own.</summary>
        public MeshRenderer Model(Shape shape, Finish finish, string name = "Model") =>
            node.Child(name).Draw(shape, finish);

        /// <summary>Draws parts in as few draws as their finishes allow, and returns the node that holds them.</summary>
        public Node Model(Parts parts, string name = "Model", bool isStatic = false)
        {
            var model = node.Child(name);
            foreach (var (shape, finish) in parts.Merged())
            {
                model.Model(shape, finish, finish.Name).Static = isStatic;
            }

            return model;
        }

        /// <summary>A child at a joint, with a shape drawn on it: a limb that turns about the joint.</summary>
        public Node Limb(string name, Vector3 at, Shape shape, Finish finish)
        {
            var limb = node.Child(name, at);
            limb.Model(shape, finish);
            return limb;
        }

        /// <summary>Draws a shape on this very node, for scripts that look for the renderer beside them.</summary>
        public MeshRenderer Draw(Shape shape, Finish finish) =>
            node.Add(
                new MeshRenderer
                {
                    Mesh = shape.Mesh,
                    Material = finish.ToMaterial(),
                    CastsShadows = finish.Blend < BlendMode.Alpha,
                }
            );

        public Light PointLight(Color color, float range = 6, float intensity = 1, Vector3 at = default) =>
            node.Child("Light", at)
                .Add(
                    new Light
                    {
                        Color = color,
                        Range = range,
                        Intensity = intensity,
                    }
                );

        /// <summary>A cone of light along a direction, +z unless one is given.</summary>
        public Light SpotLight(
            Color color,
            float range = 10,
            float angle = 55,
            float intensity = 1,
            Vector3 at = default,
            Vector3? direction = null
        )
        {
            var light = node.PointLight(color, range, intensity, at);
            light.Kind = LightKind.Spot;
            light.SpotAngle = angle;
            light.Node.LocalRotation = Quaternion.Look(direction ?? Vector3.Forward, Vector3.Up);
            return light;
        }
    }

    /// <summary>Adds a glow in the air around the light.</summary>
    public static Light WithHalo(this Light light, float radius = 0.6f, float strength = 0.35f)
    {
        light.Node.Add(new Halo { Radius = radius, Strength = strength });
        return light;
    }
}
