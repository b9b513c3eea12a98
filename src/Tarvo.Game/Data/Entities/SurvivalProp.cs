namespace ZoServer.Data;

/// <summary>The survival and combat numbers of an entity, stored under these names.</summary>
public enum SurvivalProp
{
    All,
    Blood,
    Food,
    Water,
    Health,
    Energy,
    BaseDefense,
    BaseAttack,
    BaseFoodConsume,
    BaseWaterConsume,
    BigSkillEnergy,
    FoodResumeMin,
    WaterResumeMin,
    HealthResumeMin,
    HealthBloodMin,
    FoodBloodMin,
    WaterBloodMin,
    BaseBloodConsume,
    BaseBloodResume,
    MaxBlood,
}
