using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance;

public sealed partial class RadarSystem
{
    private int _blipsMade;

    /// <summary>Puts an object on the radar with its item's kind; an object already on it keeps its first blip.</summary>
    public void AddTarget(RadarItem? item)
    {
        if (item == null) return;
        AddTarget(item.Owner, item.TargetType);
    }

    private void AddTarget(SceneObject? item, RadarTargetType type)
    {
        if (item == null || TargetList.ContainsKey(item)) return;
        TargetList.Add(item, CreateEnemyInfo(type));
    }

    /// <summary>Takes an object off the radar, a destroyed one too: its blip is hidden for good (kept, not destroyed) and the object may register again.</summary>
    public void RemoveTarget(SceneObject item)
    {
        if (!TargetList.Remove(item, out var map)) return;
        map.TargetPoint.Owner.SetActive(false);
    }

    public void SetPlayer(SceneObject player)
    {
        Transform.Parent?.Owner.SetActive(true);
        PlayerTarget = player;
    }

    public void DeletePlayer(SceneObject player)
    {
        Transform.Parent?.Owner.SetActive(false);
        PlayerTarget = null;
    }

    private TargetMap CreateEnemyInfo(RadarTargetType type)
    {
        var blip = Host.Spawn(RadarPoint, Vector3.Zero, Quaternion.Identity);
        blip.Name = RadarPoint.Name + _blipsMade++;
        blip.Transform.SetParent(Root.Transform, keepWorldPose: false);
        blip.Transform.LocalPosition = Vector3.Zero;
        blip.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var point = blip.GetComponent<RectTransform>()!;
        point.AnchoredPosition = Vector2.Zero;
        if (blip.GetComponent<Image>() is { } image) image.Picture = GetIconInfo(type).Icon;
        return new TargetMap { TargetPoint = point };
    }

    private RadarTypeInfo GetIconInfo(RadarTargetType type)
    {
        foreach (var info in RadarTypeInfo)
            if (info.Type == type) return info;
        return RadarTypeInfo[0];
    }
}
