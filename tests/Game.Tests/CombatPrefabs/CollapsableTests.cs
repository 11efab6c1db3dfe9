using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>Crate stacks and barrels under fire: they stand until hit, and a hit piece comes loose and is cleared away ten seconds later.</summary>
public class CollapsableTests
{
    public static TheoryData<bool> Kinds() => new() { true, false };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bullet_knocks_loose_the_piece_it_hits_which_is_cleared_away_later(bool crates)
    {
        var range = new CombatRange();
        SceneObject group;
        using (range.Host.Build())
            group = crates ? Collapsables.CrateStack(range.Host, "Stack", new Vector3(0f, 0f, 40f), 0f, 3) : Collapsables.Barrels(range.Host, "Drums", new Vector3(0f, 0f, 40f), 5);
        var pieces = new List<Rigidbody>();
        group.GetComponentsInChildren(pieces);
        var target = pieces.MinBy(piece => piece.Transform.Position.Z)!;
        var standing = pieces.ConvertAll(piece => piece.Transform.Position);
        range.Advance(1);
        Assert.All(pieces, piece => Assert.Equal(standing[pieces.IndexOf(piece)], piece.Transform.Position));

        var aimAt = target.Transform.Position;
        range.Fire(CombatProjectiles.Bullet, new Vector3(aimAt.X, aimAt.Y, 10f), Vector3.UnitZ, GunController.BulletImpulse);
        range.Advance(0.2);

        Assert.False(target.IsKinematic);
        Assert.True(target.UseGravity);
        Assert.Equal(CombatTags.Collapsable, target.Owner.Tag);
        // The bullet bounces on and may knock a neighbour too, but not the whole group.
        Assert.Contains(pieces, piece => piece.IsKinematic && piece.Transform.Position == standing[pieces.IndexOf(piece)]);
        range.Advance(BulletScript.KnockedOverLifetime);
        Assert.False(target.Owner.IsAlive);
        Assert.All(pieces, piece => Assert.Equal(piece.IsKinematic, piece.Owner.IsAlive));
    }
}
