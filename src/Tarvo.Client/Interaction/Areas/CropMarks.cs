namespace ZoClient.Interaction;

/// <summary>A seedling that stands in for a crop until its planting is confirmed.</summary>
public readonly record struct CropPreview(SceneObject Seedling, string Crop, Int2 Unit);

/// <summary>A crop marked for removal. Its pooled object may show another crop by then, hence the uuid.</summary>
public readonly record struct DoomedCrop(PlaceItemOperateIconMgr Icon, string Uuid);
