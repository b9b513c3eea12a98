/*
 * Opens the face editor for a colonist and checks the face camera, the layer of the figure and the
 * row for each face part. Open names the entity to the panel before showing it, and PayTheStylist
 * comes first where another colonist's face is to be changed, since the change needs a paid fee.
 * xUnit makes a new instance, and so a new world, for each test.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>The face editor, its face camera and its rows, against a real server.</summary>
public sealed class FaceEditorTests : IDisposable
{
    /// <summary>What the stylist's talk of the shipped content asks.</summary>
    private const int StylistFee = 40;

    private readonly TestGame game = TestGame.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_face_camera_follows_the_colonist_alone_on_its_layer_until_the_editor_closes()
    {
        var figure = game.Shown(game.Colonist.uuid);
        var face = Open(game.Colonist);
        var camera = Stage.Find(FacePanel.FaceCameraNodeName)!;
        var follower = camera.Get<LocalSpaceSimulator>()!;

        // The whole figure moves to a layer that the main camera leaves out, so only a camera that
        // includes the layer draws it.
        Assert.All(figure.SelfAndDescendants(), member => Assert.Equal(FacePanel.FaceLayer, member.Layer));
        Assert.True(camera.Get<Camera>()!.IsEnabled);
        Assert.False(Camera.Main!.Layers.Contains(FacePanel.FaceLayer));
        Assert.Same(camera.Get<Camera>()!.Target, face.Owner.GetAllInChildren<Image>().Single(image => image.Picture is not null).Picture);

        // The camera holds its place before the face, in the colonist's own space.
        Assert.Same(figure, follower.GetReferenceTransform());
        // The offset is kept in the colonist's space, so it goes through the figure's ToWorldPoint
        // before it is compared with the camera's world position, to within 0.001.
        Assert.True(Vector3.Distance(figure.ToWorldPoint(follower.relativePosition), camera.Position) < 1e-3f);

        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
        // Closing must restore the layer, or the main camera would go on leaving the figure out.
        Assert.All(figure.SelfAndDescendants(), member => Assert.Equal(FacePanel.EntityLayer, member.Layer));
        Assert.False(camera.Get<Camera>()!.IsEnabled);
        Assert.Null(follower.GetReferenceTransform());
    }

    [Fact]
    public void Every_face_part_has_a_row_and_one_without_choices_names_no_index_and_changes_nothing()
    {
        var elf = game.Spawn("LocalElf", game.UnitNearby(2, 0));
        PayTheStylist(elf);
        var face = Open(elf);
        var rows = face.Owner.GetAllInChildren<FacePartBtn>();
        Assert.Equal(FacePanel.FaceParts, rows.Select(row => row.bodyPart));

        var nose = rows.Single(row => row.bodyPart == ZoBodyPart.Nose);
        Assert.EndsWith(" -1", nose.label.Text);
        // The part may be missing from the dictionary, in which case a null before must equal a
        // null after.
        var noseBefore = game.World._entityMgr.GetItem(elf.uuid)!.GetBodyParts().GetValueOrDefault("Nose");
        game.Ui.Click(nose.leftBtn);
        game.Tick(2);
        Assert.Equal(noseBefore, game.World._entityMgr.GetItem(elf.uuid)!.GetBodyParts().GetValueOrDefault("Nose"));

        // Left steps forward through the choices, and the label follows the server's echo.
        var hairs = elf.GetPublicProps()!.RandomBodyParts["Hair"];
        var hair = rows.Single(row => row.bodyPart == ZoBodyPart.Hair);
        var index = hairs.IndexOf(elf.GetBodyParts()["Hair"]);
        Assert.EndsWith($" {index}", hair.label.Text);
        game.Ui.Click(hair.leftBtn);
        // The ticks carry the request to the server and its echo back; the steps then refresh the
        // label.
        game.Tick(2);
        game.Step(2);
        // The choices wrap around: of 4 hairs, index 3 is followed by 0.
        Assert.Equal(hairs[(index + 1) % hairs.Count], game.World._entityMgr.GetItem(elf.uuid)!.GetBodyParts()["Hair"]);
        Assert.EndsWith($" {(index + 1) % hairs.Count}", hair.label.Text);
    }

    /// <summary>Only an own colonist whose stylist is paid changes its face, as after the stylist's talk.</summary>
    private void PayTheStylist(Entity colonist)
    {
        var onServer = game.World._entityMgr.GetItem(colonist.uuid)!;
        game.Server.Actor.AddEntityToTeam(onServer, game.World._userMgr.GetItem(TestGame.Team)!, null);
        // The purse holds just the fee, so the payment below leaves 0.
        onServer.Money = StylistFee;
        JourneyScreens.Villager(game, "StylistChat", dx: 3);
        RoomClient.SendToServer(
            new ToAnyChangeMoney { ChangeUuid = colonist.uuid, MoneyChanged = -StylistFee }, ZoMessageType.TO_ANY_CHANGE_MONEY);
        game.Tick(2);
    }

    private FacePanel Open(Entity entity)
    {
        new UpdateFacePanelEntityCmd(null, entity.uuid).Execute();
        var panel = game.Open<FacePanel>();
        game.Step(2);
        return panel;
    }
}
