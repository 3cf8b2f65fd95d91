using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>Every background the stories may name, by its exact name.</summary>
internal static class Places
{
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas, Dice>> ByName = new Dictionary<string, Action<SKCanvas, Dice>>(StringComparer.Ordinal)
    {
        ["bg_classroom_day"] = SchoolPlaces.ClassroomDay,
        ["bg_classroom_evening"] = SchoolPlaces.ClassroomEvening,
        ["bg_hallway"] = SchoolPlaces.Hallway,
        ["bg_rooftop"] = SchoolPlaces.Rooftop,
        ["bg_school_gate"] = SchoolPlaces.SchoolGate,
        ["bg_library"] = SchoolPlaces.Library,
        ["bg_gym"] = SchoolPlaces.Gym,
        ["bg_sports_field"] = SchoolPlaces.SportsField,
        ["bg_club_room"] = SchoolPlaces.ClubRoom,
        ["bg_council_room"] = SchoolPlaces.CouncilRoom,
        ["bg_nurse_office"] = SchoolPlaces.NurseOffice,
        ["bg_cafeteria"] = SchoolPlaces.Cafeteria,
        ["bg_music_room"] = SchoolPlaces.MusicRoom,
        ["bg_my_room"] = TownPlaces.MyRoom,
        ["bg_my_room_night"] = TownPlaces.MyRoomNight,
        ["bg_street_day"] = TownPlaces.StreetDay,
        ["bg_street_night"] = TownPlaces.StreetNight,
        ["bg_park"] = TownPlaces.Park,
        ["bg_riverside"] = TownPlaces.Riverside,
        ["bg_beach"] = TownPlaces.Beach,
        ["bg_seaside_sunset"] = TownPlaces.SeasideSunset,
        ["bg_station"] = TownPlaces.Station,
        ["bg_rural_station"] = TownPlaces.RuralStation,
        ["bg_train"] = TownPlaces.Train,
        ["bg_bus_stop"] = TownPlaces.BusStop,
        ["bg_cinema"] = OutingPlaces.Cinema,
        ["bg_stadium"] = OutingPlaces.Stadium,
        ["bg_dessert_cafe"] = OutingPlaces.DessertCafe,
        ["bg_pet_cafe"] = OutingPlaces.PetCafe,
        ["bg_animal_shelter"] = OutingPlaces.AnimalShelter,
        ["bg_convenience_store"] = OutingPlaces.ConvenienceStore,
        ["bg_festival_day"] = OutingPlaces.FestivalDay,
        ["bg_festival_night"] = OutingPlaces.FestivalNight,
        ["bg_hotel_lobby"] = OutingPlaces.HotelLobby,
        ["bg_pastry_kitchen"] = OutingPlaces.PastryKitchen,
        ["bg_hot_spring_inn"] = OutingPlaces.HotSpringInn,
        ["bg_old_town"] = OutingPlaces.OldTown,
        ["bg_night_sky"] = OutingPlaces.NightSky,
    };

    /// <summary>Draws a background; the same name always gives the same picture.</summary>
    public static void Draw(SKCanvas canvas, string name) => ByName[name](canvas, Dice.For(name));
}
