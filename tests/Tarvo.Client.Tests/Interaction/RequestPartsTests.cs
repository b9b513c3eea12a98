using ZoCore.Event;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>
/// An area's work asked for in requests that the server reads whole: a drag may span all the land that the client
/// holds, which at the widest load radius is more units than one request of the largest size may name.
/// </summary>
public sealed class RequestPartsTests
{
    private const int WidestLoadRadius = 6;

    /// <summary>Every unit of the land held at the widest load radius, around the origin.</summary>
    private static List<Int2> HeldLand()
    {
        var reach = (WidestLoadRadius * 2 + 1) * new RoomConfig().SizeOfChunk() / 2;
        return [.. from x in Enumerable.Range(-reach, 2 * reach) from y in Enumerable.Range(-reach, 2 * reach)
            select new Int2(x, y)];
    }

    private static int FrameBody<T>(T request, ZoMessageType type) => ZoSerializer.Serialize(new ZoMessage
    {
        MesType = (int)type,
        Data = ZoSerializer.Serialize(request),
        TimeMilli = ZoTools.UtcMilliseconds(),
        Token = new string('t', 64),
    }).Length;

    [Fact]
    public void A_drag_over_all_the_held_land_is_asked_for_in_requests_far_below_the_limit()
    {
        var units = HeldLand();
        List<string> items = [.. units.Select(_ => Guid.NewGuid().ToString())];
        (string Kind, Func<int> Whole, Func<IEnumerable<int>> Parts)[] requests =
        [
            ("plan", () => FrameBody(new ToAnyAddPoi { ItemList = items }, ZoMessageType.TO_ANY_ADD_POI),
                () => RequestParts.Of(items).Select(part =>
                    FrameBody(new ToAnyAddPoi { TeamName = "Wayfarer", ItemList = part }, ZoMessageType.TO_ANY_ADD_POI))),
            ("unplan", () => FrameBody(new ToAnyDelPoi { UuidList = items }, ZoMessageType.TO_ANY_DEL_POI),
                () => RequestParts.Of(items).Select(part =>
                    FrameBody(new ToAnyDelPoi { TeamName = "Wayfarer", UuidList = part }, ZoMessageType.TO_ANY_DEL_POI))),
            ("sow", () => FrameBody(new ToServerAddPlaceItem { UnitsPos = units }, ZoMessageType.TO_SERVER_ADD_PLACE_ITEM),
                () => RequestParts.Of(units).Select(part => FrameBody(
                    new ToServerAddPlaceItem { Template = "wheat", UnitsPos = part, Teams = ["Wayfarer"] },
                    ZoMessageType.TO_SERVER_ADD_PLACE_ITEM))),
        ];

        foreach (var (kind, whole, parts) in requests)
        {
            var sizes = parts().ToList();
            Assert.True(kind == "sow" || whole() > MessageFrame.MaxRequestSize, $"{kind}: {whole()} bytes in one");
            Assert.All(sizes, size => Assert.True(size < MessageFrame.MaxRequestSize / 4, $"{kind}: a part of {size} bytes"));
        }

        Assert.Equal(items, RequestParts.Of(items).SelectMany(part => part));
        var few = items.Take(3).ToList();
        Assert.Same(few, Assert.Single(RequestParts.Of(few)));
    }
}
