namespace Vosk.Content;

/// <summary>The fixed places from which the menus' levels are seen.</summary>
public static class MenuViewpoints
{
    private const float IntroPitch = 45f;

    extension(Node room)
    {
        /// <summary>The view tilts up from the ground as the menu opens, and comes to rest at this pose.</summary>
        public CameraMainMenu MainMenuViewpoint(Vector3 position, Vector3 euler = default, float fieldOfView = 55f)
        {
            var mount = room.Child("Viewpoint Mount", position, euler + Vector3.Right * IntroPitch);
            var rise = Curve.Smooth((0f, 0.3f), (0.25f, 0.8f), (0.6f, 0.98f), (1f, 1f));
            return Lens(mount.Child("Viewpoint"), fieldOfView).Add(new CameraMainMenu { introCurve = rise });
        }

        public CameraLobbyMenu LobbyViewpoint(Vector3 position, Vector3 euler = default, float fieldOfView = 55f) =>
            Lens(room.Child("Viewpoint", position, euler), fieldOfView).Add(new CameraLobbyMenu());
    }

    private static Node Lens(Node node, float fieldOfView) =>
        node.Add(new Camera { Enabled = false, FieldOfView = fieldOfView }).Node;
}
