# Shared by ./run and ./test: paths, the asset build and its stamps.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
artifacts="$root/artifacts"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# A hash of the files that feed one asset section, so a section is rebuilt only when its source changes.
section_stamp() {
  (cd "$root" && find "$@" -type f \( -name '*.cs' -o -name '*.json' -o -name '*.ttf' -o -name '*.txt' \) 2>/dev/null \
    | LC_ALL=C sort | xargs cat 2>/dev/null | sha256sum | cut -c1-16)
}

build_assets() {
  local assets="$artifacts/assets"
  local art=src/Morvelan.Assets
  dotnet "$artifacts/bin/Morvelan.Assets/debug/Morvelan.Assets.dll" --out "$assets" \
    --stamp "fonts=$(section_stamp fonts)" \
    --stamp "pictures=$(section_stamp $art/Art $art/Pictures content)" \
    --stamp "sound=$(section_stamp $art/Sound)" \
    --stamp "packages=$(section_stamp $art content)" "$@"
}
