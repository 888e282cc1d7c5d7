/*
 * Creates the runtime with boot_scene's name and builds a new scene for each known name, throwing
 * on others.
 */
namespace Talvo.Game;

/// <summary>Where a host starts the game.</summary>
public static class talvo_game
{
    public static Runtime start(IHost host) => new(host, build_scene, boot_scene.name);

    static Scene build_scene(string name) => name switch
    {
        boot_scene.name => new boot_scene(),
        play_scene.name => new play_scene(),
        _ => throw new UnknownNameException("scene", name),
    };
}
