using static Orvo.Game.SceneSettingManager;

namespace Orvo.Game;

public static class SystemText
{
    /// <summary>The system text in the current language, or an empty one if the table has no such row.</summary>
    public static string Of(string id) => DatabaseManager.Instance.GetSystemText(id);

    /// <summary>The name of the place that a scene is set in; empty for a scene that is no place.</summary>
    public static string PlaceName(EScene scene) => scene switch
    {
        EScene.Opening or EScene.School => Of(OrvoDefine.SystemTextID.School),
        EScene.Police => Of(OrvoDefine.SystemTextID.Police),
        EScene.Market => Of(OrvoDefine.SystemTextID.Market),
        EScene.Station => Of(OrvoDefine.SystemTextID.Station),
        EScene.Hospital => Of(OrvoDefine.SystemTextID.Hospital),
        EScene.Gym => Of(OrvoDefine.SystemTextID.Gym),
        _ => "",
    };
}
