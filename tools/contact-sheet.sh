#!/bin/sh
# Lays another revision's art (main by default) beside this tree's, one PNG per kind of picture:
#   tools/contact-sheet.sh [output folder] [old revision]
# Needs dotnet and ImageMagick (montage, convert); the old revision is built in a temporary folder.
set -eu

out=${1:-/work/contact-sheet}
old_rev=${2:-main}
repo=$(git -C "$(dirname "$0")" rev-parse --show-toplevel)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

mkdir -p "$work/old-src" "$out"
git -C "$repo" archive "$old_rev" | tar -x -C "$work/old-src"
dotnet build "$work/old-src/tools/ArtGen" -c Release -m:1 -o "$work/old-bin" >"$work/old-build.log"
dotnet build "$repo/tools/ArtGen" -c Release -m:1 -o "$work/new-bin" >"$work/new-build.log"

# Every picture name both revisions know, minus the interface pieces and the illustrations.
dotnet "$work/old-bin/ArtGen.dll" list | cut -f1 | sort >"$work/old-names"
dotnet "$work/new-bin/ArtGen.dll" list | cut -f1 | sort >"$work/new-names"
comm -12 "$work/old-names" "$work/new-names" |
    grep -E '^(g[1-5]_|b_|s_|bg_|intro_|twitter_|profile_all_)' | grep -v '^bg_p4_2_2' >"$work/names"
for side in old new; do
    (cd "$work" && xargs dotnet "$work/$side-bin/ArtGen.dll" render "$work/$side" <"$work/names")
done

face_x=200 face_y=90

# compose SIDE OUTPUT LAYER... : stacks full-canvas layers; "face:NAME" goes to the face square.
compose() {
    side=$1 target=$2
    shift 2
    args="$work/$side/$1.png"
    shift
    for layer in "$@"; do
        case $layer in
            face:*) args="$args $work/$side/${layer#face:}.png -geometry +$face_x+$face_y -composite" ;;
            *) args="$args $work/$side/$layer.png -geometry +0+0 -composite" ;;
        esac
    done
    # shellcheck disable=SC2086 # the layer list is split on purpose
    convert $args "$target"
}

# figure_layers BODY: the layers the story screen puts on a body picture.
figure_layers() {
    body=$1 heroine=$(echo "$1" | cut -c2)
    layers="$body face:g${heroine}_f_1"
    case $body in *_0) layers="$layers ${body%_0}_1" ;; esac
    case $body in g1_b_3 | g1_b_4 | g4_b_1 | g4_b_2) layers="$layers g${heroine}_hand" ;; esac
    case $body in g1_b_2 | g1_b_3) layers="$layers g1_cap" ;; esac
    echo "$layers"
}

# pair NAME LABEL LAYERS...: old and new side by side, labelled.
pair() {
    name=$1 label=$2
    shift 2
    for side in old new; do
        # shellcheck disable=SC2046,SC2086
        compose "$side" "$work/pair-$side.png" $*
    done
    montage -pointsize 28 -label old "$work/pair-old.png" -label new "$work/pair-new.png" \
        -tile 2x1 -geometry +6+6 -background '#F6F2F8' "$work/pair-$name.png"
    convert "$work/pair-$name.png" -gravity North -splice 0x40 -pointsize 32 -annotate +0+4 "$label" "$work/pair-$name.png"
}

# sheet FILE CELL NAMES...: a grid of the pairs.
sheet() {
    file=$1 cell=$2
    shift 2
    files=""
    for name in "$@"; do files="$files $work/pair-$name.png"; done
    # shellcheck disable=SC2086
    montage $files -tile 5x -geometry "$cell+10+10" -background white "$out/$file"
}

bodies=$(grep -E '^g[1-5]_b_[0-9](_0)?$' "$work/names")
for body in $bodies; do
    # shellcheck disable=SC2046
    pair "$body" "$body" $(figure_layers "$body")
done
# shellcheck disable=SC2086
sheet figures.png 520x500 $bodies

for o in 1 2 3 4 5 6; do
    hair=$((o < 5 ? o : 5))
    pair "boy$o" "b_c_$o b_a_$o b_b_$hair" b_body "b_c_$o" "face:b_a_$o" "b_b_$hair"
done
sheet protagonist.png 520x500 boy1 boy2 boy3 boy4 boy5 boy6

faces=""
for h in 1 2 3 4 5; do
    for e in 1 2 3 4 5 6 7 8; do
        pair "g${h}_f_$e" "g${h}_f_$e" "g${h}_f_$e"
        faces="$faces g${h}_f_$e"
    done
done
# shellcheck disable=SC2086
montage $(for f in $faces; do echo "$work/pair-$f.png"; done) -tile 8x -geometry +6+6 -background white "$out/faces.png"

places=$(grep -E '^bg_' "$work/names" | grep -vE '^bg_(image1|p16|loading)')
for bg in $places; do pair "$bg" "$bg" "$bg"; done
# shellcheck disable=SC2086
sheet backgrounds.png 440x400 $places

shared=$(grep -E '^(intro_|twitter_|bg_image1|bg_p16|bg_loading|profile_all_[0-9]$)' "$work/names")
for picture in $shared; do pair "$picture" "$picture" "$picture"; done
# shellcheck disable=SC2086
sheet intro-and-share.png 440x400 $shared

echo "Contact sheets in $out: $(cd "$out" && ls ./*.png | tr '\n' ' ')"
